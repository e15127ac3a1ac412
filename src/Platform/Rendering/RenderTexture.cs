using Platform.Scene;

namespace Platform.Rendering;

/// <summary>
/// A texture the renderer draws into (a camera target or a working texture of an image effect).
/// The headless backend leaves <see cref="texture"/> as it is; a window backend renders into it
/// and reads it back when code asks for its pixels. Main thread only.
/// </summary>
public sealed class RenderTexture : EngineObject
{
    private static readonly List<RenderTexture> s_free = [];

    public RenderTexture(int width, int height)
    {
        texture = new Texture2D(width, height) { Name = "RenderTexture" };
    }

    public int width => texture.width;
    public int height => texture.height;

    /// <summary>The pixels of the last render into this target.</summary>
    public Texture2D texture { get; }

    /// <summary>True until <see cref="Release"/>.</summary>
    public bool IsCreated() => !IsDestroyed;

    /// <summary>Frees the target; using it afterwards is an error.</summary>
    public void Release()
    {
        s_free.Remove(this);
        IsDestroyed = true;
    }

    /// <summary>A working target of that size, reused from earlier <see cref="ReleaseTemporary"/> calls.</summary>
    public static RenderTexture GetTemporary(int width, int height)
    {
        for (var i = 0; i < s_free.Count; i++)
        {
            var candidate = s_free[i];
            if (candidate.width == width && candidate.height == height)
            {
                s_free.RemoveAt(i);
                return candidate;
            }
        }
        return new RenderTexture(width, height) { Name = "Temporary" };
    }

    /// <summary>Gives a working target back for reuse.</summary>
    public static void ReleaseTemporary(RenderTexture? target)
    {
        if (target is null || target.IsDestroyed || s_free.Contains(target))
            return;
        // Keep a few; more would only hold memory nobody asks for.
        if (s_free.Count >= 8)
        {
            target.Release();
            return;
        }
        s_free.Add(target);
    }
}
