namespace Vireo;

/// <summary>A records listener that calls <paramref name="next"/> when it has finished; the next listener waits until then.</summary>
public delegate void WaitCallbackDelegate(Enum type, string? subType, int count, Action next);
