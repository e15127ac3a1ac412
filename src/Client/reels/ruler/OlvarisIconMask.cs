using System.Collections;
using Platform.Mathematics;
using Platform.Routines;
using Platform.Scene;
using Platform.Timing;
using Platform.UI;

namespace Vireo;

/// <summary>
/// A dark mask over one cell or icon that fades in and out in <see cref="FadeTime"/> to the alpha its image
/// was made with. Call order (main thread): Awake takes the image's alpha and makes it transparent; the
/// fades run as routines on the mask and only while it is active.
/// </summary>
[RequiresRectTransform]
public sealed class OlvarisIconMask : Behaviour
{
    public const float FadeTime = 0.1f;

    [NonSerialized] private Image? _image;
    [NonSerialized] private Color _color;
    [NonSerialized] private float _initAlpha;
    [NonSerialized] private Routine? _c;
    [NonSerialized] private bool _target;
    [NonSerialized] private float _m;

    /// <summary>Whether the mask is (or is fading to) shown.</summary>
    public bool Target => _target;

    internal float Alpha => _image?.color.a ?? 0f;

    protected override void Awake()
    {
        _image = GetComponent<Image>()
            ?? throw new InvalidOperationException($"OlvarisIconMask '{Name}': the object has no image to fade.");
        _color = _image.color;
        _initAlpha = _color.a;
        _m = _initAlpha / FadeTime;
        SetAlpha(0f);
    }

    public void ShowMask(bool show)
    {
        if (_target == show)
            return;
        _target = show;
        if (show)
            sceneObject.SetActive(true);
        StopFade();
        if (sceneObject.activeInHierarchy)
            _c = StartRoutine(show ? FadeIn() : FadeOut());
    }

    /// <summary>Transparent and hidden at once, the running fade stopped: a reused icon starts unmasked.</summary>
    public void ResetColor()
    {
        StopFade();
        _target = false;
        SetAlpha(0f);
        sceneObject.SetActive(false);
    }

    private void StopFade()
    {
        if (_c is not null)
            StopRoutine(_c);
        _c = null;
    }

    private IEnumerator FadeIn()
    {
        var alpha = Alpha;
        while (alpha < _initAlpha)
        {
            yield return null;
            alpha = MathF.Min(_initAlpha, alpha + Time.deltaTime * _m);
            SetAlpha(alpha);
        }
        _c = null;
    }

    private IEnumerator FadeOut()
    {
        var alpha = Alpha;
        while (alpha > 0f)
        {
            yield return null;
            alpha = MathF.Max(0f, alpha - Time.deltaTime * _m);
            SetAlpha(alpha);
        }
        _c = null;
        sceneObject.SetActive(false);
    }

    private void SetAlpha(float alpha)
    {
        if (_image is null)
            return;
        _color.a = alpha;
        _image.color = _color;
    }
}
