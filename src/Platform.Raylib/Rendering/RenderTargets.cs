using Platform.Rendering;
using Rl = Raylib_cs;

namespace Platform.Raylib.Rendering;

/// <summary>
/// GPU framebuffers of render textures, made on first use and freed once released. Sampling a
/// render texture's <see cref="RenderTexture.texture"/> reads the framebuffer's colour texture.
/// Main thread, with a GL context.
/// </summary>
internal sealed class RenderTargets : IDisposable
{
    private readonly Dictionary<RenderTexture, Rl.RenderTexture2D> _targets = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Texture2D, RenderTexture> _byTexture = new(ReferenceEqualityComparer.Instance);
    private readonly List<RenderTexture> _released = [];

    public int Count => _targets.Count;

    public Rl.RenderTexture2D Get(RenderTexture target)
    {
        if (_targets.TryGetValue(target, out var gpu))
            return gpu;
        gpu = Rl.Raylib.LoadRenderTexture(target.width, target.height);
        if (gpu.Id == 0)
            WindowLog.Error($"Render texture '{target.Name}' ({target.width}x{target.height}) could not be made; drawing into it goes nowhere.");
        _targets.Add(target, gpu);
        _byTexture[target.texture] = target;
        return gpu;
    }

    /// <summary>The colour texture of the render texture that owns <paramref name="texture"/>, if it has one on the GPU.</summary>
    public bool TryGetColorTexture(Texture2D texture, out uint id)
    {
        if (_byTexture.TryGetValue(texture, out var owner) && _targets.TryGetValue(owner, out var gpu))
        {
            id = gpu.Texture.Id;
            return true;
        }
        id = 0;
        return false;
    }

    /// <summary>Copies the GPU image of <paramref name="target"/> into its <see cref="RenderTexture.texture"/> (bottom row first).</summary>
    public unsafe void ReadBack(RenderTexture target)
    {
        if (!_targets.TryGetValue(target, out var gpu) || gpu.Id == 0)
            return;
        var pixels = (byte*)Rl.Rlgl.ReadTexturePixels(gpu.Texture.Id, gpu.Texture.Width, gpu.Texture.Height, Rl.PixelFormat.UncompressedR8G8B8A8);
        if (pixels is null)
            return;
        try
        {
            // Texture rows come bottom first, as the texture keeps them.
            var span = new ReadOnlySpan<Mathematics.Color32>(pixels, target.width * target.height);
            target.texture.SetPixels32(span);
            target.texture.Apply();
        }
        finally
        {
            Rl.Raylib.MemFree(pixels);
        }
    }

    public void ReleaseDestroyed()
    {
        foreach (var target in _targets.Keys)
        {
            if (target.IsDestroyed)
                _released.Add(target);
        }
        foreach (var target in _released)
        {
            Rl.Raylib.UnloadRenderTexture(_targets[target]);
            _targets.Remove(target);
            _byTexture.Remove(target.texture);
        }
        _released.Clear();
    }

    public void Dispose()
    {
        foreach (var gpu in _targets.Values)
            Rl.Raylib.UnloadRenderTexture(gpu);
        _targets.Clear();
        _byTexture.Clear();
    }
}
