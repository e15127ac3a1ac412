namespace Platform.Lua.Tests.Fixtures;

/// <summary>A program-specific callback type.</summary>
public delegate bool ScoreCallback(string name, long score);
