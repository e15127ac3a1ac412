using System.Numerics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Vireo.UI;

/// <summary>
/// Shows a window over a blurred picture of the screen as it was when the window came: the window stays hidden
/// until the camera <see cref="mainCamera"/>'s <see cref="ScreenBlurEffect"/> hands over the capture, which goes
/// into a "blur_bg" raw image behind the window's content. Without a blur effect, or when the capture cannot be
/// blurred, the window shows at once without that background. Main thread.
/// </summary>
public sealed class BlurView : Behaviour
{
    public const string BackgroundName = "blur_bg";

    [NonSerialized] private SceneObject? bg_obj;
    [NonSerialized] private RawImage? bg_raw;
    [NonSerialized] private RenderTexture? blur_bg_rt;

    /// <summary>Name of the camera object whose blur effect makes the capture.</summary>
    public string mainCamera = "Main Camera";

    /// <summary>Name of a canvas object to draw through that camera while the window lives (empty: none).</summary>
    public string parent = "";

    [NonSerialized] private Canvas? canvas;
    [NonSerialized] private ScreenBlurEffect? ui_blur_effect;
    [NonSerialized] private Camera? xcamera;
    [NonSerialized] private bool _waiting;
    [NonSerialized] private bool _gaveCanvasCamera;

    /// <summary>The received blurred texture, null until it arrives.</summary>
    public RenderTexture? background => blur_bg_rt;

    /// <summary>True while the window waits for its capture.</summary>
    public bool waiting => _waiting;

    protected override void Awake()
    {
        xcamera = SceneObject.Find(mainCamera)?.GetComponent<Camera>();
        ui_blur_effect = xcamera?.GetComponent<ScreenBlurEffect>();
        if (!string.IsNullOrEmpty(parent) && SceneObject.Find(parent)?.GetComponent<Canvas>() is { } c && c.worldCamera is null && xcamera is not null)
        {
            canvas = c;
            c.worldCamera = xcamera;
            _gaveCanvasCamera = true;
        }
        if (ui_blur_effect is not { CanBlur: true })
        {
            Log.Warning("BlurView on '{0}': the camera '{1}' has no blur effect with a material; the window shows without a blurred background.", sceneObject.Name, mainCamera);
            return;
        }
        MakeBackground();
        _waiting = true;
        sceneObject.SetActive(false);
        ui_blur_effect.EnableBlurRender(new BlurData(), OnBlurred);
    }

    protected override void OnDestroy()
    {
        if (blur_bg_rt is not null)
        {
            blur_bg_rt.Release();
            blur_bg_rt = null;
        }
        else if (_waiting && ui_blur_effect is { IsDestroyed: false } effect)
        {
            effect.DisabledBlurRender();
        }
        _waiting = false;
        if (_gaveCanvasCamera && canvas is { IsDestroyed: false })
            canvas.worldCamera = null;
    }

    private void MakeBackground()
    {
        bg_obj = new SceneObject(BackgroundName, typeof(RectTransform));
        var rect = (RectTransform)bg_obj.transform;
        rect.SetParent(transform, false);
        rect.SetAsFirstSibling();
        rect.localScale = Vector3.One;
        // Stretched over the window, so it has the window's size once the canvas has laid the window out.
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.sizeDelta = Vector2.Zero;
        rect.localPosition = Vector3.Zero;
        bg_raw = bg_obj.AddComponent<RawImage>();
        bg_raw.raycastTarget = false;
        bg_raw.enabled = false;
    }

    private void OnBlurred(RenderTexture? texture)
    {
        if (IsDestroyed || !_waiting)
        {
            texture?.Release();
            return;
        }
        _waiting = false;
        if (texture is not null && bg_raw is not null)
        {
            blur_bg_rt = texture;
            bg_raw.texture = texture.texture;
            bg_raw.enabled = true;
        }
        sceneObject.SetActive(true);
    }
}
