using System.Numerics;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.UI;

namespace Platform.Raylib.Rendering;

/// <summary>
/// Draws the frame's draw list through the GPU renderer, in list order: clears, meshes (UI
/// graphics, texts, sprites) and the image copies of camera effects. Mesh vertices are moved into
/// target pixels and tinted on the CPU, so commands that share texture and material batch together
/// whatever their transforms. Called by the host in the render phase, on the main thread, inside
/// the window's frame.
/// </summary>
public sealed class RaylibRenderBackend : IRenderBackend, IDisposable
{
    private readonly GpuRenderer _gpu;
    private GpuVertex[] _scratch = new GpuVertex[4096];

    internal RaylibRenderBackend(ShaderSourceProvider? shaderSources)
    {
        _gpu = new GpuRenderer(shaderSources);
    }

    /// <summary>What the last drawn frame cost.</summary>
    public RenderStats LastFrame => _gpu.LastFrame;

    /// <summary>Textures with a GPU copy now.</summary>
    public int UploadedTextures => _gpu.Textures.Count;

    /// <summary>Render textures with a GPU framebuffer now.</summary>
    public int RenderTargets => _gpu.Targets.Count;

    internal GpuRenderer Gpu => _gpu;

    public bool IsUploaded(Texture2D texture) => _gpu.Textures.IsUploaded(texture);

    public void Render(DrawList drawList)
    {
        ArgumentNullException.ThrowIfNull(drawList);
        _gpu.BeginFrame();
        try
        {
            // Whatever no camera clears starts black rather than last frame's leftovers.
            _gpu.Clear(null, Color.black, null);
            foreach (ref readonly var c in drawList.Commands)
                Draw(in c);
        }
        finally
        {
            _gpu.EndFrame();
        }
    }

    /// <summary>Copies what was last drawn into <paramref name="target"/> back into its <see cref="RenderTexture.texture"/>.</summary>
    public void ReadBack(RenderTexture target)
    {
        ArgumentNullException.ThrowIfNull(target);
        _gpu.ReadBack(target);
    }

    public void Dispose() => _gpu.Dispose();

    private void Draw(in DrawCommand c)
    {
        switch (c.kind)
        {
            case DrawCommandKind.Clear:
                _gpu.Clear(c.target, c.clearColor, c.hasClip ? c.clipRect : null);
                break;
            case DrawCommandKind.Blit when c.source is not null:
                _gpu.Blit(c.source, c.target, c.material, c.pass);
                break;
            case DrawCommandKind.CaptureScreen when c.target is not null:
                _gpu.CaptureScreen(c.target);
                break;
            case DrawCommandKind.Mesh:
                var vertices = Transform(c.Vertices, c.transform, c.color);
                _gpu.DrawTriangles(c.target, c.texture, c.material, c.hasClip ? c.clipRect : null, vertices, c.properties);
                break;
        }
    }

    private ReadOnlySpan<GpuVertex> Transform(ReadOnlySpan<UIVertex> source, Matrix4x4 m, Color tint)
    {
        if (_scratch.Length < source.Length)
            _scratch = new GpuVertex[Math.Max(source.Length, _scratch.Length * 2)];
        var white = tint.r == 1f && tint.g == 1f && tint.b == 1f && tint.a == 1f;
        for (var i = 0; i < source.Length; i++)
        {
            ref readonly var v = ref source[i];
            var p = Vector3.Transform(v.position, m);
            var color = white ? v.color : Tint(v.color, tint);
            _scratch[i] = new GpuVertex(new Vector2(p.X, p.Y), new Vector2(v.uv0.X, v.uv0.Y), color);
        }
        return _scratch.AsSpan(0, source.Length);
    }

    private static Color32 Tint(Color32 c, Color t) => new(
        (byte)Math.Clamp((int)MathF.Round(c.r * t.r), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.g * t.g), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.b * t.b), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.a * t.a), 0, 255));
}
