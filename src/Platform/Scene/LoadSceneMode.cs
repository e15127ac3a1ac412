namespace Platform.Scene;

public enum LoadSceneMode
{
    /// <summary>Unloads every other scene (except the one that survives scene changes) first.</summary>
    Single = 0,

    /// <summary>Adds the scene beside those already loaded.</summary>
    Additive = 1,
}
