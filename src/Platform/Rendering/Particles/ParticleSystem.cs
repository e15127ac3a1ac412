using System.Numerics;
using Platform.Scene;
using Platform.Services;
using Platform.Timing;

namespace Platform.Rendering;

/// <summary>
/// Emits, moves and ages particles in the emitter's x-y plane, and builds their quads for the
/// <see cref="ParticleSystemRenderer"/> on the same object. Each frame in the late update phase (after scripts
/// moved the emitter): live particles age, die and move (gravity, speed limit, rotation), then the cycle's rate and
/// bursts emit, then the quads are rebuilt. A system with a fixed <see cref="randomSeed"/> repeats exactly for the
/// same frame times. Settings that cannot work (negative times or rates, a curve without keys, an animated sheet
/// without a texture) are logged by name when the system plays, and it then draws nothing until played again.
/// Main thread only.
/// </summary>
public sealed partial class ParticleSystem : Behaviour
{
    // Enough cycles for any sensible frame; a duration near zero cannot spin the loop.
    private const int MaxCyclesPerFrame = 64;

    private ParticleMainModule _main = new();
    private ParticleEmissionModule _emission = new();
    private ParticleShapeModule _shape = new();
    private ParticleLimitVelocityModule _limitVelocity = new();
    private ParticleColorOverLifetimeModule _colorOverLifetime = new();
    private ParticleSizeOverLifetimeModule _sizeOverLifetime = new();
    private ParticleRotationOverLifetimeModule _rotationOverLifetime = new();
    private ParticleTextureSheetModule _textureSheet = new();

    [NonSerialized] private Particle[] _particles = [];
    [NonSerialized] private int _count;
    [NonSerialized] private ParticleRandom _random;
    [NonSerialized] private bool _playing;
    [NonSerialized] private bool _emitting;
    [NonSerialized] private bool _started;
    [NonSerialized] private bool _faulted;
    [NonSerialized] private float _time;
    [NonSerialized] private float _delayLeft;
    [NonSerialized] private double _emitCarry;

    /// <summary>The pull of gravity in units per second squared, times each system's gravity modifier.</summary>
    public static Vector3 gravity { get; set; } = new(0f, -9.81f, 0f);

    public ParticleMainModule main { get => _main; set => _main = value ?? throw new ArgumentNullException(nameof(value)); }

    public ParticleEmissionModule emission { get => _emission; set => _emission = value ?? throw new ArgumentNullException(nameof(value)); }

    public ParticleShapeModule shape { get => _shape; set => _shape = value ?? throw new ArgumentNullException(nameof(value)); }

    public ParticleLimitVelocityModule limitVelocityOverLifetime
    {
        get => _limitVelocity;
        set => _limitVelocity = value ?? throw new ArgumentNullException(nameof(value));
    }

    public ParticleColorOverLifetimeModule colorOverLifetime
    {
        get => _colorOverLifetime;
        set => _colorOverLifetime = value ?? throw new ArgumentNullException(nameof(value));
    }

    public ParticleSizeOverLifetimeModule sizeOverLifetime
    {
        get => _sizeOverLifetime;
        set => _sizeOverLifetime = value ?? throw new ArgumentNullException(nameof(value));
    }

    public ParticleRotationOverLifetimeModule rotationOverLifetime
    {
        get => _rotationOverLifetime;
        set => _rotationOverLifetime = value ?? throw new ArgumentNullException(nameof(value));
    }

    public ParticleTextureSheetModule textureSheetAnimation
    {
        get => _textureSheet;
        set => _textureSheet = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The seed a play from the stopped state starts from, unless <see cref="useAutoRandomSeed"/> is set.</summary>
    public uint randomSeed { get; set; }

    /// <summary>Whether each play from the stopped state takes a seed from the engine's random numbers.</summary>
    public bool useAutoRandomSeed { get; set; } = true;

    /// <summary>From Play until Stop, or until a cycle that does not loop has ended and its last particle died.</summary>
    public bool isPlaying => _playing;

    /// <summary>Whether the system still emits (it stops at the end of a cycle that does not loop).</summary>
    public bool isEmitting => _emitting;

    public bool isStopped => !_playing && _count == 0;

    public int particleCount => _count;

    /// <summary>Seconds into the current cycle.</summary>
    public float time => _time;

    /// <summary>The live particles, in no particular order.</summary>
    internal ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>The quads of the live particles (six vertices each) in the object's own space.</summary>
    internal UI.UIVertex[] Vertices => _vertices;

    internal int VertexCount => _faulted ? 0 : _vertexCount;

    /// <summary>Starts emitting; from the stopped state the cycle, delay and random sequence start again.</summary>
    public void Play()
    {
        _started = true;
        if (_playing)
            return;
        var problem = Problem();
        _faulted = problem is not null;
        if (_faulted)
        {
            PlatformLog.Error($"Particle system '{Name}': {problem}; nothing is drawn.");
            return;
        }
        var seed = useAutoRandomSeed ? (uint)EngineRandom.Range(int.MinValue, int.MaxValue) : randomSeed;
        _random = new ParticleRandom(seed);
        _playing = true;
        _emitting = true;
        _time = 0f;
        _emitCarry = 0;
        _delayLeft = _main.startDelay;
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop()
    {
        _playing = false;
        _emitting = false;
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear()
    {
        _count = 0;
        _vertexCount = 0;
    }

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        if (count < 0)
            throw new ArgumentOutOfRangeException(nameof(count), count, "A particle system cannot emit a negative count.");
        if (_faulted)
            return;
        if (!_playing && !_started)
            _random = new ParticleRandom(useAutoRandomSeed ? (uint)EngineRandom.Range(int.MinValue, int.MaxValue) : randomSeed);
        _started = true;
        EmitNew(count);
        BuildMesh();
    }

    /// <summary>What is wrong with the settings, naming the value; null when they fit.</summary>
    public string? Problem()
    {
        ITemplateChecked[] modules = [_main, _emission, _shape, _limitVelocity, _colorOverLifetime, _sizeOverLifetime, _rotationOverLifetime, _textureSheet];
        foreach (var module in modules)
        {
            if (module.TemplateProblem() is { } problem)
                return problem;
        }
        if (_textureSheet.enabled && GetComponent<ParticleSystemRenderer>() is { } renderer && renderer.texture is null)
            return "textureSheetAnimation is on but the renderer has no texture";
        return null;
    }

    protected override void OnEnable()
    {
        if (!_started && _main.playOnAwake)
            Play();
    }

    protected override void LateUpdate()
    {
        if (_faulted || (_count == 0 && !_playing))
            return;
        Simulate(Time.deltaTime * _main.simulationSpeed);
        BuildMesh();
    }
}
