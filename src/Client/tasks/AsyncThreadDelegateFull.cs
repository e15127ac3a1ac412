namespace Vireo;

/// <summary>Work run on a worker thread with an argument; it calls <paramref name="next"/> when done. It must not touch main-thread state.</summary>
public delegate void AsyncThreadDelegateFull(object? param, Action next);
