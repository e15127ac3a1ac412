using Platform.Mathematics;
using Platform.Rendering;
using Platform.Timing;
using Platform.UI;

namespace Platform.Skeletal;

/// <summary>
/// A skeleton drawn in the world by the cameras, sorted with sprites and the other renderers: the mesh is in the
/// object's space, one skeleton unit being <see cref="scale"/> world units. Built, advanced and posed like
/// <see cref="SkeletonGraphic"/>; the mesh is made when the frame is drawn. Main thread only.
/// </summary>
public sealed class SkeletonRenderer : Renderer, ISkeletonAnimation
{
    private SkeletonDataAsset? _asset;

    [NonSerialized] private readonly SkeletonPlayer _player = new();
    [NonSerialized] private readonly SkeletonMesh _mesh = new();
    [NonSerialized] private UIVertex[] _vertices = new UIVertex[256];
    [NonSerialized] private UIVertex[] _indexed = new UIVertex[128];
    [NonSerialized] private bool _awake;

    /// <summary>The skeleton and its atlas; setting another one on a woken renderer rebuilds it.</summary>
    public SkeletonDataAsset? skeletonDataAsset
    {
        get => _asset;
        set
        {
            if (ReferenceEquals(_asset, value))
                return;
            _asset = value;
            if (_awake)
                Initialize(true);
        }
    }

    public string startingAnimation { get; set; } = "";

    public bool startingLoop { get; set; }

    public float timeScale { get; set; } = 1f;

    /// <summary>World units per skeleton unit (a picture's pixels are skeleton units).</summary>
    public float scale { get; set; } = 0.01f;

    public Color color { get; set; } = Color.white;

    public Skeleton? Skeleton => _player.Skeleton;

    public AnimationState? AnimationState => _player.State;

    AnimationState? ISkeletonAnimation.SkeletonState => _player.State;

    string ISkeletonAnimation.StartingAnimationName => startingAnimation;

    public SkeletonData? SkeletonData => _player.Built?.Data;

    public bool IsValid => _player.Skeleton is not null;

    /// <summary>Raised after the renderer made a new skeleton and state.</summary>
    public event Action<SkeletonRenderer>? OnRebuild;

    public void Initialize(bool overwrite)
    {
        if (IsValid && !overwrite && ReferenceEquals(_player.Built, _asset))
            return;
        if (!_player.Build(_asset, startingAnimation, startingLoop, $"Skeleton renderer '{Name}'"))
            return;
        texture = _asset!.Texture;
        OnRebuild?.Invoke(this);
    }

    public void Clear() => _player.Clear();

    protected override void Awake()
    {
        _awake = true;
        Initialize(false);
    }

    protected override void Update()
    {
        if (!IsValid && _asset is not null)
            Initialize(false);
        _player.Advance(Time.deltaTime * timeScale);
    }

    protected override void LateUpdate() => _player.Pose();

    private protected override int BuildMesh(out UIVertex[] vertices)
    {
        vertices = _vertices;
        if (_player.Skeleton is not { } skeleton)
            return 0;
        var sink = new ListSink(this);
        _mesh.Write(skeleton, _player.Built!, color, scale, ref sink);
        vertices = _vertices;
        return sink.Count;
    }

    // The renderer path takes a triangle list: each triangle copies its three vertices out of the indexed ones.
    private struct ListSink(SkeletonRenderer owner) : SkeletonMesh.ISink
    {
        private int _indexedCount;

        public int Count { get; private set; }

        public void AddVertex(in UIVertex vertex)
        {
            if (_indexedCount == owner._indexed.Length)
                Array.Resize(ref owner._indexed, owner._indexed.Length * 2);
            owner._indexed[_indexedCount++] = vertex;
        }

        public void AddTriangle(int a, int b, int c)
        {
            if (Count + 3 > owner._vertices.Length)
                Array.Resize(ref owner._vertices, owner._vertices.Length * 2);
            owner._vertices[Count++] = owner._indexed[a];
            owner._vertices[Count++] = owner._indexed[b];
            owner._vertices[Count++] = owner._indexed[c];
        }
    }
}
