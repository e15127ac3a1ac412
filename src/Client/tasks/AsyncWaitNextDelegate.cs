namespace Vireo;

/// <summary>The stored form of every chain step: it calls <paramref name="nextFunc"/> once when it has completed.</summary>
public delegate void AsyncWaitNextDelegate(Action nextFunc);
