namespace Platform.Lua;

/// <summary>What a script loader found for a module name: the chunk bytes and the chunk name errors will show.</summary>
public sealed record LuaScript(byte[] Code, string ChunkName);
