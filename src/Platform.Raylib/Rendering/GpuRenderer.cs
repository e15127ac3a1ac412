using System.Diagnostics;
using System.Numerics;
using Platform.Mathematics;
using Platform.Rendering;
using Rl = Raylib_cs;

namespace Platform.Raylib.Rendering;

/// <summary>
/// Turns draw steps into batched GL draws. Consecutive triangles that share target, material (with the
/// renderer's property block over it) and clip rectangle go into one batch; a texture change inside a batch starts a new draw call, any
/// other change flushes the batch first. Pixels are y-up with the origin at the bottom-left of the
/// target, for the screen and for render textures alike.
/// Call order, on the main thread with the window's GL context: <see cref="BeginFrame"/>, then any
/// of <see cref="Clear"/>, <see cref="DrawTriangles"/>, <see cref="Blit"/>, then <see cref="EndFrame"/>.
/// </summary>
internal sealed unsafe class GpuRenderer : IDisposable
{
    private readonly TextureCache _textures = new();
    private readonly RenderTargets _targets = new();
    private readonly ShaderPrograms _programs;

    private bool _inFrame;
    private RenderTexture? _target;
    private bool _targetBound;
    private int _targetWidth;
    private int _targetHeight;
    private ShaderProgram? _program;
    private Material? _material;
    private int _materialVersion;
    private MaterialPropertyBlock? _properties;
    private int _propertiesVersion;
    private bool _hasClip;
    private Rect _clip;
    private uint _texture;
    private bool _batchOpen;
    private bool _materialHasTextures;
    private uint[] _captureScratch = [];

    // The library's batch holds 8192 quads (32768 vertices); a piece stays well inside it.
    private const int MaxPieceVertices = 8000 * 3;

    private int _drawCalls;
    private int _vertices;
    private int _commands;
    private int _shaderSwitches;
    private int _targetSwitches;
    private long _submitTicks;

    // Made once: a method group converted at each call would allocate a delegate per batch.
    private readonly Func<Texture2D?, uint> _resolveTexture;

    public GpuRenderer(ShaderSourceProvider? shaderSources)
    {
        _programs = new ShaderPrograms(shaderSources);
        _resolveTexture = ResolveTexture;
    }

    public RenderStats LastFrame { get; private set; }

    internal TextureCache Textures => _textures;

    internal RenderTargets Targets => _targets;

    internal ShaderPrograms Programs => _programs;

    public void BeginFrame()
    {
        _inFrame = true;
        _drawCalls = _vertices = _commands = _shaderSwitches = _targetSwitches = 0;
        _submitTicks = 0;
        _targetBound = false;
        _program = null;
        _material = null;
        _properties = null;
        _materialHasTextures = false;
        _hasClip = false;
        _batchOpen = false;
        Rl.Rlgl.DisableScissorTest();
        // Meshes come with either winding (flips, y-up versus y-down sources); draw both faces.
        Rl.Rlgl.DisableBackfaceCulling();
        UseTarget(null);
    }

    public void EndFrame()
    {
        if (!_inFrame)
            return;
        Flush();
        Rl.Rlgl.DisableScissorTest();
        if (_target is not null)
            UseTarget(null);
        Rl.Rlgl.SetShader(Rl.Rlgl.GetShaderIdDefault(), Rl.Rlgl.GetShaderLocsDefault());
        LastFrame = new RenderStats(_drawCalls, _vertices, _commands, _textures.UploadsThisFrame, _shaderSwitches, _targetSwitches, (double)_submitTicks / Stopwatch.Frequency);
        _textures.EndFrame();
        _targets.ReleaseDestroyed();
        _inFrame = false;
    }

    public void Clear(RenderTexture? target, Color color, Rect? clip)
    {
        _commands++;
        UseTarget(target);
        Flush();
        UseClip(clip);
        Rl.Rlgl.ClearColor(ToByte(color.r), ToByte(color.g), ToByte(color.b), ToByte(color.a));
        Rl.Rlgl.ClearScreenBuffers();
    }

    /// <summary>
    /// Draws a triangle list (three vertices a triangle) already in target pixels, with <paramref name="properties"/>'
    /// values (when given) over the material's.
    /// </summary>
    public void DrawTriangles(RenderTexture? target, Texture2D? texture, Material? material, Rect? clip, ReadOnlySpan<GpuVertex> vertices, MaterialPropertyBlock? properties = null)
    {
        _commands++;
        if (vertices.Length < 3)
            return;
        UseTarget(target);
        UseClip(clip);
        var textureId = ResolveTexture(texture ?? material?.mainTexture);
        var passes = _programs.PassCount(material);
        for (var pass = 0; pass < passes; pass++)
        {
            UseMaterial(material, pass, properties);
            Emit(textureId, vertices);
        }
    }

    /// <summary>
    /// Copies a render texture over the whole target, through <paramref name="material"/> when given: its pass
    /// <paramref name="pass"/>, or every pass in order for -1. A pass the shader does not have draws with the built-in program.
    /// </summary>
    public void Blit(RenderTexture source, RenderTexture? target, Material? material, int pass = -1)
    {
        _commands++;
        if (source.IsDestroyed)
            return;
        var sourceId = _targets.Get(source).Texture.Id;
        UseTarget(target);
        UseClip(null);
        float w = _targetWidth, h = _targetHeight;
        var white = new Color32(255, 255, 255, 255);
        Span<GpuVertex> quad =
        [
            new(new Vector2(0, 0), new Vector2(0, 0), white),
            new(new Vector2(w, 0), new Vector2(1, 0), white),
            new(new Vector2(w, h), new Vector2(1, 1), white),
            new(new Vector2(0, 0), new Vector2(0, 0), white),
            new(new Vector2(w, h), new Vector2(1, 1), white),
            new(new Vector2(0, h), new Vector2(0, 1), white),
        ];
        if (pass >= 0)
        {
            if (pass >= _programs.PassCount(material))
                WindowLog.Error($"Blit through pass {pass} of shader '{material?.shader.Name ?? "built-in"}', which has {_programs.PassCount(material)}; drawn with the default program.");
            UseMaterial(material, pass);
            Emit(sourceId, quad);
            return;
        }
        var passes = _programs.PassCount(material);
        for (var p = 0; p < passes; p++)
        {
            UseMaterial(material, p);
            Emit(sourceId, quad);
        }
    }

    /// <summary>Copies what the screen shows so far into <paramref name="target"/>, scaled to its size (nearest pixel).</summary>
    public void CaptureScreen(RenderTexture target)
    {
        _commands++;
        if (target.IsDestroyed)
            return;
        UseTarget(null);
        Flush();
        int width = _targetWidth, height = _targetHeight;
        var gpu = _targets.Get(target);
        if (gpu.Id == 0 || width <= 0 || height <= 0)
            return;
        // The screen comes top row first; render textures keep the bottom row first.
        var pixels = (uint*)Rl.Rlgl.ReadScreenPixels(width, height);
        if (pixels is null)
            return;
        try
        {
            int tw = target.width, th = target.height;
            if (_captureScratch.Length < tw * th)
                _captureScratch = new uint[tw * th];
            for (var y = 0; y < th; y++)
            {
                var sourceRow = height - 1 - (int)((long)y * height / th);
                // The screen is opaque whatever alpha its drawing left behind (R G B A bytes: alpha is the high byte).
                for (var x = 0; x < tw; x++)
                    _captureScratch[y * tw + x] = pixels[sourceRow * width + (int)((long)x * width / tw)] | 0xFF000000u;
            }
            fixed (uint* scratch = _captureScratch)
                Rl.Rlgl.UpdateTexture(gpu.Texture.Id, 0, 0, tw, th, Rl.PixelFormat.UncompressedR8G8B8A8, scratch);
        }
        finally
        {
            Rl.Raylib.MemFree(pixels);
        }
    }

    /// <summary>Reads the image of a render texture back into its CPU texture.</summary>
    public void ReadBack(RenderTexture target)
    {
        Flush();
        _targets.ReadBack(target);
    }

    public void Dispose()
    {
        _textures.Dispose();
        _targets.Dispose();
        _programs.Dispose();
    }

    private uint ResolveTexture(Texture2D? texture) =>
        texture is not null && _targets.TryGetColorTexture(texture, out var id) ? id : _textures.Resolve(texture);

    private void Emit(uint textureId, ReadOnlySpan<GpuVertex> vertices)
    {
        vertices = vertices[..(vertices.Length / 3 * 3)];
        if (!_batchOpen || textureId != _texture)
            _drawCalls++;
        while (!vertices.IsEmpty)
        {
            // A batch that fills up mid-mesh is drawn by the library, which then forgets the
            // material's extra textures; pieces that fit an emptied batch let them be bound again.
            var piece = vertices[..Math.Min(vertices.Length, MaxPieceVertices)];
            var before = Stopwatch.GetTimestamp();
            var flushed = Rl.Rlgl.CheckRenderBatchLimit(piece.Length);
            _submitTicks += Stopwatch.GetTimestamp() - before;
            if (flushed)
                _drawCalls++;
            if (flushed || _materialHasTextures)
                BindMaterialTextures();
            _batchOpen = true;
            _texture = textureId;
            // A texture change opens a new draw in quad mode; setting the mode then resets the draw's
            // texture, so the texture goes in again once the mode is right.
            Rl.Rlgl.SetTexture(textureId);
            Rl.Rlgl.Begin(Rl.DrawMode.Triangles);
            Rl.Rlgl.SetTexture(textureId);
            foreach (ref readonly var v in piece)
            {
                Rl.Rlgl.Color4ub(v.color.r, v.color.g, v.color.b, v.color.a);
                Rl.Rlgl.TexCoord2f(v.uv.X, v.uv.Y);
                Rl.Rlgl.Vertex2f(v.position.X, v.position.Y);
            }
            Rl.Rlgl.End();
            _vertices += piece.Length;
            vertices = vertices[piece.Length..];
        }
    }

    private void Flush()
    {
        if (_batchOpen)
        {
            var before = Stopwatch.GetTimestamp();
            Rl.Rlgl.DrawRenderBatchActive();
            _submitTicks += Stopwatch.GetTimestamp() - before;
        }
        _batchOpen = false;
        BindMaterialTextures();
    }

    private void UseTarget(RenderTexture? target)
    {
        if (_targetBound && ReferenceEquals(target, _target))
            return;
        Flush();
        if (target is null || target.IsDestroyed)
        {
            Rl.Rlgl.DisableFramebuffer();
            _targetWidth = Rl.Raylib.GetRenderWidth();
            _targetHeight = Rl.Raylib.GetRenderHeight();
            target = null;
        }
        else
        {
            var gpu = _targets.Get(target);
            Rl.Rlgl.EnableFramebuffer(gpu.Id);
            _targetWidth = target.width;
            _targetHeight = target.height;
        }
        _target = target;
        _targetBound = true;
        _targetSwitches++;
        Rl.Rlgl.Viewport(0, 0, _targetWidth, _targetHeight);
        Rl.Rlgl.MatrixMode(Rl.MatrixMode.Projection);
        Rl.Rlgl.LoadIdentity();
        Rl.Rlgl.Ortho(0, _targetWidth, 0, _targetHeight, 0, 1);
        Rl.Rlgl.MatrixMode(Rl.MatrixMode.ModelView);
        Rl.Rlgl.LoadIdentity();
        // Scissor state belongs to the target it was set for.
        _hasClip = false;
        Rl.Rlgl.DisableScissorTest();
    }

    private void UseClip(Rect? clip)
    {
        if (clip is { } r)
        {
            if (_hasClip && r == _clip)
                return;
            Flush();
            int x0 = (int)MathF.Floor(r.x), y0 = (int)MathF.Floor(r.y);
            int x1 = (int)MathF.Ceiling(r.x + r.width), y1 = (int)MathF.Ceiling(r.y + r.height);
            Rl.Rlgl.EnableScissorTest();
            Rl.Rlgl.Scissor(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
            _hasClip = true;
            _clip = r;
        }
        else if (_hasClip)
        {
            Flush();
            Rl.Rlgl.DisableScissorTest();
            _hasClip = false;
        }
    }

    private void UseMaterial(Material? material, int pass, MaterialPropertyBlock? properties = null)
    {
        var program = _programs.For(material, pass);
        var version = material?.version ?? 0;
        var propertiesVersion = properties?.version ?? 0;
        if (ReferenceEquals(program, _program) && ReferenceEquals(material, _material) && version == _materialVersion
            && ReferenceEquals(properties, _properties) && propertiesVersion == _propertiesVersion)
            return;
        Flush();
        if (!ReferenceEquals(program, _program))
        {
            _shaderSwitches++;
            Rl.Rlgl.SetShader(program.Shader.Id, program.Shader.Locs);
        }
        _program = program;
        _material = material;
        _materialHasTextures = material is not null && (material.Values.Textures.Count > 0 || material.shader.Defaults.Textures.Count > 0);
        _materialVersion = version;
        _properties = properties;
        _propertiesVersion = propertiesVersion;
        ShaderParameters.Apply(program, material);
        if (properties is not null)
            ShaderParameters.Apply(program, properties);
        BindMaterialTextures();
    }

    private void BindMaterialTextures()
    {
        if (_program is not null && _material is not null)
            ShaderParameters.BindTextures(_program, _material, _resolveTexture);
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
