using Platform.Scene;

namespace Platform.Content;

/// <summary>Base of the plain data assets a bundle yields; releasing one marks it destroyed.</summary>
public abstract class ContentAsset : EngineObject
{
    /// <summary>Marks the asset destroyed and lets go of its data; a second call does nothing.</summary>
    public void Release()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        OnReleased();
    }

    /// <summary>Drops what the asset holds; runs once.</summary>
    protected virtual void OnReleased()
    {
    }
}
