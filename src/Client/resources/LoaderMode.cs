namespace Vireo;

/// <summary>How a loader loads: over frames, or completely inside its Load call.</summary>
public enum LoaderMode
{
    Async = 0,
    Sync = 1,
}
