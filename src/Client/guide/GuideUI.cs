using System.Collections;
using Platform.Audio;
using Platform.Routines;
using Platform.Scene;
using Platform.UI;
using Vireo;

namespace Ext;

/// <summary>
/// The tutorial overlay: a shade over the screen with a picture-only copy of the control to press, a character
/// with a speech bubble, an arrow panel with a hint, a click-hint image and a voice line. The references are set in
/// the overlay template; <see cref="GuideManager"/> makes the live copy, keeps it inactive between steps and
/// calls <see cref="Open"/> for each step.
/// <para>Call order (main thread): Awake at the first <see cref="Open"/> (canvas, audio source) → <see cref="Open"/>
/// → a click on <see cref="button"/> closes the step at the end of that frame and calls
/// <see cref="GuideManager.CurrentEnd"/>; <see cref="ForceClose"/> closes it at once and calls
/// <see cref="GuideManager.ForceEnd"/>.</para>
/// </summary>
public sealed partial class GuideUI : Behaviour
{
    /// <summary>A place where the character can stand.</summary>
    [Serializable]
    public struct Pos
    {
        /// <summary>The character takes this transform's world position.</summary>
        public Transform? point;

        /// <summary>Mirror the character.</summary>
        public bool isFlip;
    }

    public const string MASK = "Mask";
    public const float SHADE_ALPHA = 0.8f;

    // Distance between the control's edge and the arrow panel's centre.
    public const float ARROW_GAP = 95f;

    // Frames a step waits for its control to register before it gives up on it.
    internal const int LOOKUP_FRAMES = 10;

    [TemplateField] internal SceneObject? character;
    [TemplateField] internal Text? characterTip;
    [TemplateField] internal Image? shade;
    [TemplateField] internal SceneObject? imgClick;
    [TemplateField] internal RectTransform? ArrowTipPanel;
    [TemplateField] internal Transform? imgArrow;
    [TemplateField] internal Text? arrowTip;
    [TemplateField] internal Pos[] characterPos = [];

    [NonSerialized] private Canvas? _canvas;
    [NonSerialized] private AudioSource? _audioSource;
    [NonSerialized] private GuideConfig.Data _data;
    [NonSerialized] private SceneObject? _characterTemplate;
    [NonSerialized] private HollowOut _hollowOut;
    [NonSerialized] private Routine? _voice;
    [NonSerialized] private Routine? _lookup;

    /// <summary>The click area.</summary>
    public GuideButton? button;

    /// <summary>The step being shown.</summary>
    public GuideConfig.Data data => _data;

    public Canvas? canvas => _canvas;

    public AudioSource? audioSource => _audioSource;

    /// <summary>The live character copy of the shown step.</summary>
    public SceneObject? characterTemplate => _characterTemplate;

    /// <summary>The highlight copy of the shown step.</summary>
    public HollowOut hollowOut => _hollowOut;

    /// <summary>Shows <paramref name="step"/>; see the class summary.</summary>
    public void Open(GuideConfig.Data step)
    {
        sceneObject.SetActive(true);
        _data = step;
        StopRoutine(_lookup);
        StopVoice();
        if (step.Character is not null)
            OpenCharacter(step);
        else
            CloseCharacter();
        _hollowOut = GuideManager.Instance?.GetHollowOut(step.HollowOut) ?? default;
        if (!_hollowOut.IsEmpty)
        {
            Show(step);
            return;
        }
        // Without a copy a click anywhere must reach the click area, or the shade would block the screen.
        if (button?.transform is RectTransform area)
            Stretch(area, full: true);
        if (step.HollowOut.Length == 0)
        {
            SetAction(ForceClose);
            return;
        }
        // A control whose window opens in the same frame registers a little later: look again before giving up.
        SetAction(null);
        _lookup = StartRoutine(LookUp(step));
    }

    /// <summary>Hides the overlay at once and ends the guide.</summary>
    public void ForceClose()
    {
        Hide();
        GuideManager.Instance?.ForceEnd();
    }

    protected override void Awake()
    {
        _canvas = GetComponent<Canvas>();
        _audioSource = sceneObject.AddComponent<AudioSource>();
        _audioSource.loop = false;
        _audioSource.playOnAwake = false;
    }

    private IEnumerator LookUp(GuideConfig.Data step)
    {
        for (var frame = 0; frame < LOOKUP_FRAMES; frame++)
        {
            yield return null;
            _hollowOut = GuideManager.Instance?.GetHollowOut(step.HollowOut) ?? default;
            if (!_hollowOut.IsEmpty)
            {
                _lookup = null;
                Show(step);
                yield break;
            }
        }
        _lookup = null;
        Log.Error("GuideUI: {0} highlights \"{1}\", which no registered control is; a click ends the guide", step, step.HollowOut);
        SetAction(ForceClose);
    }

    private void Show(GuideConfig.Data step)
    {
        var copy = _hollowOut.rectTransform!;
        if (shade is not null)
        {
            var color = shade.color;
            color.a = step.HollowOut == MASK ? 0f : SHADE_ALPHA;
            shade.color = color;
        }
        var s = copy.localScale;
        var h = copy.rect.height;
        PlaceUnderShade(copy);
        SetAction(() =>
        {
            // A second click in the same frame must not end the step twice.
            SetAction(null);
            StartRoutine(CloseAtEndOfFrame());
        });
        PlaceClickArea(step, copy, s);
        PlaceArrow(step, copy.localPosition, h * s.Y * 0.5f + ARROW_GAP);
        if (arrowTip is not null)
            LayoutRebuilder.ForceRebuildLayoutImmediate(arrowTip.rectTransform);
        if (characterTip is not null)
        {
            if (characterTip.transform.parent is RectTransform bubble)
                LayoutRebuilder.ForceRebuildLayoutImmediate(bubble);
            LayoutRebuilder.ForceRebuildLayoutImmediate(characterTip.rectTransform);
        }
        if (step.AudioClip is { } clip && _audioSource is not null)
        {
            _audioSource.clip = clip;
            _audioSource.Play();
            _voice = StartRoutine(HoldClicks(clip.length));
        }
    }

    private IEnumerator HoldClicks(float seconds)
    {
        if (button is not null)
            button.enabled = false;
        yield return new WaitForSeconds(seconds);
        if (button is not null)
            button.enabled = true;
        _voice = null;
    }

    private IEnumerator CloseAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        Hide();
        GuideManager.Instance?.CurrentEnd();
    }

    internal void Hide()
    {
        StopVoice();
        StopRoutine(_lookup);
        _lookup = null;
        sceneObject.SetActive(false);
        imgClick?.SetActive(false);
        ArrowTipPanel?.sceneObject.SetActive(false);
        CloseCharacter();
        if (!_hollowOut.IsEmpty)
            Destroy(_hollowOut.rectTransform!.sceneObject);
        _hollowOut = default;
    }

    private void StopVoice()
    {
        StopRoutine(_voice);
        _voice = null;
        if (button is not null)
            button.enabled = true;
    }

    private void SetAction(Action? action)
    {
        if (button is not null)
            button.action = action;
    }
}
