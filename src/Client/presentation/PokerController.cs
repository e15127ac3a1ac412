using System.Numerics;
using Platform.Animation;
using Platform.Lua;
using Platform.Rendering;
using Platform.Scene;
using Platform.Services;
using Platform.UI;
using Vireo.UI;

namespace Vireo;

/// <summary>
/// A card the player peels open by dragging a corner, drawn by a peel shader on the card image's own copy of its
/// material ("_Vec", "_Vec2", "_Vec3", "_BackTex", "_Effect"). The peel vector grows with the drags that
/// <see cref="controller"/> reports; once it passes <see cref="MAXShow"/> × the full peel length along its
/// direction the card opens: the open callback runs once and <see cref="ShowCard"/> turns touch off. The card's
/// animations drive the peel through <see cref="x"/> and <see cref="y"/>; the animator (on the card or below it)
/// takes the triggers "face", "idle" and the ones whose names start with "ani_". Main thread.
/// </summary>
[LuaExport]
public sealed class PokerController : Behaviour
{
    private const float Pi = 3.1415927f;
    private const string AniPrefix = "ani_";

    /// <summary>Reports the drags that peel the card.</summary>
    public DragController? controller;

    /// <summary>The faces: item id 0's sprites, chosen by <see cref="SetIdx"/>.</summary>
    public IconIndexConfig? config;

    /// <summary>The card image's own copy of its material, made at creation.</summary>
    public Material? material;

    /// <summary>Drag sensitivity.</summary>
    public float speed = 1f;

    /// <summary>A drag beyond the full peel folds back instead of opening the card.</summary>
    public bool loopShow;

    /// <summary>Fraction of the full peel below which the face does not slide.</summary>
    public float noMovePer = 0.3f;

    /// <summary>Shader flag, "_Vec3".z.</summary>
    public bool showPointText = true;

    /// <summary>The peel vector the card's animations drive.</summary>
    public float x;

    /// <summary>The peel vector the card's animations drive.</summary>
    public float y;

    /// <summary>The card's back, "_BackTex".</summary>
    public Texture2D? BackTexture2d;

    /// <summary>Effect textures; "_Effect" is the one at <see cref="EffectId"/>.</summary>
    public Texture2D[] Effect = [];

    public int EffectId;

    private float aspectRatio = 0.7f;
    private float overallZoom = 0.7f;
    private float r = 0.1f;
    private float maxShow = 1f;
    private Vector2 _curVector;
    private Vector2 _curNormalized;
    private RectTransform? _rectTransform;
    private Image? _image;
    private float _xiebianchang;
    private float _jianxi;
    private float _atan2;
    private float _maxLen;
    private float _curLen;
    private Action? _onCardOpen;
    private Animator? _animator;
    private readonly List<string> _aniTriggerNames = [];
    private float _x = -1f;
    private float _y = -1f;
    private bool _pre_show_text;
    private int _pre_e_id;
    private bool _ready;
    private Action<float, float>? _dragHandler;

    /// <summary>Card width ÷ height, kept to [0.2, 5].</summary>
    public float AspectRatio
    {
        get => aspectRatio;
        set
        {
            aspectRatio = Math.Clamp(value, 0.2f, 5f);
            SetParams();
        }
    }

    /// <summary>Card scale, kept to [0.1, 1].</summary>
    public float OverallZoom
    {
        get => overallZoom;
        set
        {
            overallZoom = Math.Clamp(value, 0.1f, 1f);
            SetParams();
        }
    }

    /// <summary>Curl radius, kept to [0.05, 0.3].</summary>
    public float R
    {
        get => r;
        set
        {
            r = Math.Clamp(value, 0.05f, 0.3f);
            SetParams();
        }
    }

    /// <summary>Fraction of the full peel at which the card opens (not clamped).</summary>
    public float MAXShow
    {
        get => maxShow;
        set
        {
            maxShow = value;
            SetParams();
        }
    }

    /// <summary>The peel vector now, in card units.</summary>
    [LuaHide]
    public Vector2 curVector => _curVector;

    /// <summary>The trigger names starting with "ani_" the animator offers.</summary>
    [LuaHide]
    public IReadOnlyList<string> aniTriggerNames => _aniTriggerNames;

    /// <summary>Runs when a drag opens the card.</summary>
    public void OnCardOpen(Action? fn) => _onCardOpen = fn;

    /// <summary>Turns touch off and plays "face", or with <paramref name="ani"/> one of the "ani_" triggers at random.</summary>
    public void ShowCard(bool ani)
    {
        if (controller is not null)
            controller.canTouch = false;
        if (_animator is null)
        {
            Log.LogError("PokerController on '{0}': the card has no animation controller to show it with", Name);
            return;
        }
        var trigger = "face";
        if (ani)
        {
            if (_aniTriggerNames.Count > 0)
                trigger = _aniTriggerNames[EngineRandom.Range(0, _aniTriggerNames.Count)];
            else
                Log.LogWarning("PokerController on '{0}': the animator has no \"ani_\" triggers; showing the card with \"face\"", Name);
        }
        _animator.SetTrigger(trigger);
    }

    /// <summary>Plays "idle" and refreshes the peel; touch stays as it is (the script turns it back on).</summary>
    public void ResetCard()
    {
        if (_animator is null)
            Log.LogError("PokerController on '{0}': the card has no animation controller to reset it with", Name);
        else
            _animator.SetTrigger("idle");
        Refresh(false);
    }

    /// <summary>Shows face <paramref name="idx"/> of the config's item 0; an index outside its sprites is an index error.</summary>
    public void SetIdx(int idx)
    {
        var item = config?.GetIconConfigItemById(0);
        if (item is null)
        {
            Log.LogError("PokerController on '{0}': no card faces (item id 0 of the icon config) to show face {1} from", Name, idx);
            return;
        }
        if ((uint)idx >= (uint)item.sprites.Length)
            throw new IndexOutOfRangeException($"PokerController on '{Name}': face {idx} is outside the {item.sprites.Length} card faces");
        if (_image is not null)
            _image.sprite = item.sprites[idx];
    }

    /// <summary>A drag step in the card's frame (what <see cref="controller"/> reports).</summary>
    [LuaHide]
    public void OnDrag(float dx, float dy)
    {
        var size = _rectTransform?.rect.size ?? Vector2.One;
        var scale = speed / overallZoom;
        _curVector += new Vector2(dx / size.X * scale, dy / size.Y * scale);
        Refresh(true);
    }

    protected override void Awake()
    {
        _rectTransform = transform as RectTransform;
        _image = GetComponent<Image>();
        if (_image is null)
            Log.LogError("PokerController on '{0}': the card has no image to draw the peel on", Name);
        else
        {
            material = new Material(_image.material) { Name = _image.material.Name + "_Card" };
            _image.material = material;
            if (BackTexture2d is not null)
                material.SetTexture("_BackTex", BackTexture2d);
            if (EffectId >= 0 && EffectId < Effect.Length)
                material.SetTexture("_Effect", Effect[EffectId]);
        }
        _pre_e_id = EffectId;
        _pre_show_text = showPointText;
        _animator = GetComponentInChildren<Animator>(true);
        if (_animator is not null)
        {
            foreach (var p in _animator.parameters)
            {
                if (p.type == AnimatorControllerParameterType.Trigger && p.name.StartsWith(AniPrefix, StringComparison.Ordinal))
                    _aniTriggerNames.Add(p.name);
            }
        }
        _ready = true;
        SetParams();
        _dragHandler = OnDrag;
        if (controller is not null)
            controller.handler = _dragHandler;
    }

    protected override void Update()
    {
        if (x == _x && y == _y && showPointText == _pre_show_text)
            return;
        _x = x;
        _y = y;
        _pre_show_text = showPointText;
        var v = new Vector2(x, y);
        if (v.LengthSquared() < 1e-10f)
            v = new Vector2(0.001f, 0.001f);
        var full = FullLength(v);
        _curVector = Vector2.Normalize(v) * (v.Length() * full / (full - _jianxi));
        Refresh(false);
    }

    protected override void OnDestroy()
    {
        if (controller is not null && controller.handler == _dragHandler)
            controller.handler = null;
    }

    private void SetParams()
    {
        if (!_ready)
            return;
        material?.SetVector("_Vec2", new Vector4(aspectRatio * overallZoom, overallZoom, r * overallZoom, 0f));
        _xiebianchang = new Vector2(aspectRatio, 1f).Length();
        _jianxi = r * Pi;
        _atan2 = MathF.Atan2(1f, aspectRatio);
        Refresh(false);
    }

    // The half-diagonal projected on v's direction, plus the curl gap.
    private float FullLength(Vector2 v) =>
        MathF.Cos(_atan2 - MathF.Atan2(MathF.Abs(v.Y), MathF.Abs(v.X))) * _xiebianchang + _jianxi;

    private void Refresh(bool canOpen)
    {
        _curLen = _curVector.Length();
        _curNormalized = _curLen > 0f ? _curVector / _curLen : Vector2.Zero;
        _maxLen = FullLength(_curVector);
        if (loopShow)
        {
            if (_curLen > _maxLen)
            {
                _curLen = 2f * _maxLen - _curLen;
                _curNormalized = -_curNormalized;
                _curVector = _curNormalized * _curLen;
            }
        }
        else
        {
            var limit = _maxLen * maxShow;
            if (_curLen > limit)
            {
                _curLen = limit;
                _curVector = _curNormalized * limit;
                if (canOpen)
                {
                    // Touch goes off even when the callback fails, so the card opens once.
                    try
                    {
                        _onCardOpen?.Invoke();
                    }
                    finally
                    {
                        ShowCard(false);
                    }
                }
            }
        }
        if (material is null)
            return;
        var k = 0f;
        var share = _curLen / _maxLen;
        if (noMovePer < share)
            k = Math.Clamp((share - noMovePer) / (1f - noMovePer), 0f, 1f);
        material.SetVector("_Vec3", new Vector4(k * _curNormalized.X * _maxLen / aspectRatio, k * _curNormalized.Y * _maxLen, showPointText ? 1f : 0f, 0f));
        material.SetVector("_Vec", new Vector4(_curVector.X * overallZoom, _curVector.Y * overallZoom, _curNormalized.X, _curNormalized.Y));
        if (EffectId != _pre_e_id && EffectId >= 0 && EffectId < Effect.Length)
        {
            _pre_e_id = EffectId;
            material.SetTexture("_Effect", Effect[EffectId]);
        }
    }
}
