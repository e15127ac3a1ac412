using Platform.EventSystems;
using Platform.Events;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;
using Platform.UI;

namespace Vireo.UI;

/// <summary>
/// A button made of images that swap sprites with its state, with a press-down effect shown while held, a
/// press-up effect after release, and a long press. Main thread: Awake, pointer events, Update, OnDisable.
/// A long press that fired ends the press: the click the release would bring is dropped.
/// </summary>
public sealed class UIButton : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler, IPointerClickHandler
{
    /// <summary>One image of the button and its sprite per state.</summary>
    public sealed class ImageData
    {
        public Image? target { get; set; }

        public Sprite? normal { get; set; }

        public Sprite? pressed { get; set; }

        public Sprite? disabled { get; set; }

        /// <summary>Whether the image shows <see cref="pressed"/> while the button is held.</summary>
        public bool interactable { get; set; } = true;
    }

    private bool m_Interactable = true;
    private bool laseInteractable = true;
    private bool _holdFired;

    public ImageData[] imageDatas { get; set; } = [];

    /// <summary>Seconds of holding before <see cref="onHoldClick"/>; 0 or less turns the long press off.</summary>
    public float holdTime { get; set; } = -1f;

    /// <summary>Unscaled time of the press; 0 while not pressed.</summary>
    public float pointDownTime { get; private set; }

    public float playEffectTime { get; set; } = 0.5f;

    public SceneObject? pressDownEffect { get; set; }

    public SceneObject? pressUpEffect { get; set; }

    public ControlEvent onClick { get; } = new();

    public ControlEvent onHoldClick { get; } = new();

    public bool interactable
    {
        get => m_Interactable;
        set
        {
            m_Interactable = value;
            Apply();
        }
    }

    protected override void Awake()
    {
        foreach (var d in imageDatas)
        {
            if (d.target is null)
                continue;
            d.normal = d.target.sprite;
            d.pressed ??= d.normal;
            d.disabled ??= d.normal;
        }
        Apply();
    }

    protected override void Update()
    {
        if (m_Interactable != laseInteractable)
            Apply();
        if (pointDownTime == 0f)
            return;
        var held = Time.unscaledTime - pointDownTime;
        if (holdTime > 0f && held >= holdTime)
        {
            pointDownTime = 0f;
            _holdFired = true;
            Release();
            onHoldClick.Invoke();
            return;
        }
        if (playEffectTime > 0f && held >= playEffectTime && pressDownEffect is not null)
            pressDownEffect.SetActive(true);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!m_Interactable)
            return;
        _holdFired = false;
        foreach (var d in imageDatas)
        {
            if (d.target is not null && d.interactable)
                d.target.sprite = d.pressed;
        }
        pointDownTime = MathF.Max(Time.unscaledTime, float.Epsilon);
        pressUpEffect?.SetActive(false);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (m_Interactable)
            Release();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (!m_Interactable)
            return;
        ShowNormal();
        pointDownTime = 0f;
        pressDownEffect?.SetActive(false);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!m_Interactable)
            return;
        var suppressed = _holdFired;
        _holdFired = false;
        pointDownTime = 0f;
        pressDownEffect?.SetActive(false);
        if (!suppressed)
            onClick.Invoke();
    }

    protected override void OnDisable()
    {
        pointDownTime = 0f;
        _holdFired = false;
        pressDownEffect?.SetActive(false);
    }

    private void Release()
    {
        ShowNormal();
        if (pressDownEffect is { activeSelf: true })
        {
            pressDownEffect.SetActive(false);
            pressUpEffect?.SetActive(true);
        }
    }

    private void ShowNormal()
    {
        foreach (var d in imageDatas)
        {
            if (d.target is not null)
                d.target.sprite = d.normal;
        }
    }

    private void Apply()
    {
        laseInteractable = m_Interactable;
        foreach (var d in imageDatas)
        {
            if (d.target is null)
                continue;
            d.interactable = m_Interactable;
            d.target.sprite = m_Interactable ? d.normal : d.disabled;
        }
    }
}
