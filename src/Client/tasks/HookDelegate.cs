namespace Vireo;

/// <summary>A named hook's callback: takes the hook's arguments, returns whether it handled them.</summary>
public delegate bool HookDelegate(object?[] args);
