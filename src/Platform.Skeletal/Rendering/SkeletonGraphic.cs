using Platform.Rendering;
using Platform.Timing;
using Platform.UI;

namespace Platform.Skeletal;

/// <summary>
/// A skeleton drawn as a UI element: one skeleton unit is one unit of the element's rectangle, the skeleton's
/// origin on the element's pivot. Its skeleton and animation state are made from <see cref="skeletonDataAsset"/>
/// when it wakes (or when the asset is set later), with <see cref="startingAnimation"/> on track 0; every frame
/// the state advances by the scaled frame time × <see cref="timeScale"/> in the update, poses the skeleton in the
/// late update, and the mesh is rebuilt from the attachments in the layout phase, through the mesh modifiers
/// like any graphic. Main thread only.
/// </summary>
public sealed class SkeletonGraphic : Graphic, ISkeletonAnimation
{
    private SkeletonDataAsset? _asset;

    [NonSerialized] private readonly SkeletonPlayer _player = new();
    [NonSerialized] private readonly SkeletonMesh _mesh = new();
    [NonSerialized] private bool _awake;

    public SkeletonGraphic() => raycastTarget = false;

    /// <summary>The skeleton and its atlas; setting another one on a woken graphic rebuilds it.</summary>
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

    /// <summary>The animation set on track 0 when the graphic is built; empty for none.</summary>
    public string startingAnimation { get; set; } = "";

    public bool startingLoop { get; set; }

    /// <summary>Multiplies the frame time the animation state advances by; 0 holds the pose.</summary>
    public float timeScale { get; set; } = 1f;

    public Skeleton? Skeleton => _player.Skeleton;

    /// <summary>The state playing the skeleton's animations; null until the graphic is built.</summary>
    public AnimationState? AnimationState => _player.State;

    AnimationState? ISkeletonAnimation.SkeletonState => _player.State;

    string ISkeletonAnimation.StartingAnimationName => startingAnimation;

    public SkeletonData? SkeletonData => _player.Built?.Data;

    public bool IsValid => _player.Skeleton is not null;

    /// <summary>Raised after the graphic made a new skeleton and state (the old state's handlers stay on the old state).</summary>
    public event Action<SkeletonGraphic>? OnRebuild;

    public override Texture2D mainTexture => _player.Built?.Texture ?? whiteTexture;

    /// <summary>Makes the skeleton and state; an existing one is kept unless <paramref name="overwrite"/>.</summary>
    public void Initialize(bool overwrite)
    {
        if (IsValid && !overwrite && ReferenceEquals(_player.Built, _asset))
            return;
        if (!_player.Build(_asset, startingAnimation, startingLoop, $"Skeleton graphic '{Name}'"))
        {
            // No asset any more: what was drawn goes.
            SetVerticesDirty();
            return;
        }

        SetAllDirty();
        OnRebuild?.Invoke(this);
    }

    /// <summary>Drops the skeleton and state; the graphic draws nothing until it is built again.</summary>
    public void Clear()
    {
        _player.Clear();
        SetVerticesDirty();
    }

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

    protected override void LateUpdate()
    {
        if (!IsValid)
            return;
        _player.Pose();
        SetVerticesDirty();
    }

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        vh.Clear();
        if (_player.Skeleton is { } skeleton)
        {
            var sink = new HelperSink(vh);
            _mesh.Write(skeleton, _player.Built!, color, 1f, ref sink);
        }
    }

    private readonly struct HelperSink(VertexHelper vh) : SkeletonMesh.ISink
    {
        public void AddVertex(in UIVertex vertex) => vh.AddVert(vertex);

        public void AddTriangle(int a, int b, int c) => vh.AddTriangle(a, b, c);
    }
}
