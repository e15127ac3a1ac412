using Platform.EventSystems;
using Platform.Events;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Timing;
using Platform.UI;

namespace Vireo.UI;

/// <summary>
/// A control that fires after being held for <see cref="holdTime"/> seconds: start at the press, fire once the
/// time has passed (checked in Update), end at a release before the fire. Main thread.
/// </summary>
public class UIHoldToClickButton : Selectable
{
    public ControlEvent onHoldClickStart { get; } = new();

    public ControlEvent onHoldClickEnd { get; } = new();

    public ControlEvent onHoldClickFire { get; } = new();

    public Sprite? spritePressed { get; set; }

    public Color colorPressed { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);

    public float holdTime { get; set; } = 2f;

    public Image? buttonImage { get; private set; }

    public Sprite? spriteNormal { get; private set; }

    public Color colorNormal { get; private set; } = Color.white;

    /// <summary>Unscaled time of the press; 0 while not held.</summary>
    public float pointerDownTime { get; private set; }

    protected override void Start()
    {
        interactable = true;
        buttonImage = GetComponent<Image>();
        if (buttonImage is not null)
        {
            spriteNormal = buttonImage.sprite;
            colorNormal = buttonImage.color;
        }
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable())
            return;
        // a press in the very first frame still counts as held
        pointerDownTime = MathF.Max(Time.unscaledTime, float.Epsilon);
        if (buttonImage is not null)
        {
            if (spritePressed is not null)
                buttonImage.sprite = spritePressed;
            else
                buttonImage.color = colorPressed;
        }
        onHoldClickStart.Invoke();
    }

    protected override void Update()
    {
        if (pointerDownTime == 0f || Time.unscaledTime - pointerDownTime <= holdTime)
            return;
        ReleaseLook();
        onHoldClickFire.Invoke();
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        if (!IsInteractable())
            return;
        if (pointerDownTime != 0f)
            onHoldClickEnd.Invoke();
        ReleaseLook();
    }

    private void ReleaseLook()
    {
        pointerDownTime = 0f;
        if (buttonImage is null)
            return;
        if (spritePressed is not null)
            buttonImage.sprite = spriteNormal;
        else
            buttonImage.color = colorNormal;
    }
}
