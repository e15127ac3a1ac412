namespace Platform.Lua.Patterns;

/// <summary>A match ran past the script time budget of the call it belongs to.</summary>
internal sealed class LuaPatternBudgetException() : Exception("script time budget spent in a pattern match");
