namespace Vireo;

/// <summary>Work run on a worker thread; it calls <paramref name="next"/> when done. It must not touch main-thread state.</summary>
public delegate void AsyncThreadDelegate(Action next);
