namespace Vireo;

/// <summary>Completion callback of a loader: success and the result (absent on failure).</summary>
public delegate void LoaderDelgate(bool isOk, object? result);
