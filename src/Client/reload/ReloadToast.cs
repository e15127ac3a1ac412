using System.Numerics;
using Platform.Mathematics;
using Platform.Scene;
using Platform.Text;
using Platform.Timing;
using Platform.UI;

namespace Vireo.Reload;

/// <summary>
/// The short notice of a reload: one line at the bottom of an overlay canvas above every window, green when the
/// reload applied and red when it failed, shown for <see cref="SHOW_SECONDS"/> of real time. Update (main thread)
/// hides it when its time is over.
/// </summary>
public sealed class ReloadToast : Behaviour
{
    public const string CANVAS_NAME = "ReloadToast";
    public const int SORTING_ORDER = 999990;
    public const float SHOW_SECONDS = 3f;
    public const int FONT_SIZE = 22;
    public const int MAX_LENGTH = 160;

    private static readonly Color s_good = new(0.55f, 1f, 0.6f, 1f);
    private static readonly Color s_bad = new(1f, 0.5f, 0.45f, 1f);

    private SceneObject? _panel;
    private Text? _text;
    private float _hideAt;

    /// <summary>The notice shown now, or null.</summary>
    public string? Shown => _panel is { activeSelf: true } ? _text?.text : null;

    /// <summary>Makes the overlay, kept across scene changes, with its notice hidden.</summary>
    public static ReloadToast Create()
    {
        var root = new SceneObject(CANVAS_NAME, typeof(RectTransform));
        var canvas = root.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvas.sortingOrder = SORTING_ORDER;
        EngineObject.DontDestroyOnLoad(root);

        var panel = new SceneObject("Notice", typeof(RectTransform));
        var rect = (RectTransform)panel.transform;
        rect.SetParent(root.transform, false);
        rect.anchorMin = new Vector2(0.5f, 0f);
        rect.anchorMax = new Vector2(0.5f, 0f);
        rect.pivot = new Vector2(0.5f, 0f);
        rect.anchoredPosition = new Vector2(0f, 24f);
        rect.sizeDelta = new Vector2(1100f, 66f);
        var back = panel.AddComponent<Image>();
        back.color = new Color(0f, 0f, 0f, 0.72f);
        back.raycastTarget = false;

        var label = new SceneObject("Text", typeof(RectTransform));
        var labelRect = (RectTransform)label.transform;
        labelRect.SetParent(rect, false);
        labelRect.anchorMin = Vector2.Zero;
        labelRect.anchorMax = Vector2.One;
        labelRect.sizeDelta = new Vector2(-24f, -8f);
        var text = label.AddComponent<Text>();
        text.font = Font.GetBuiltin(UI.FpsReadout.FONT_NAME);
        text.fontSize = FONT_SIZE;
        text.alignment = TextAnchor.MiddleCenter;
        text.raycastTarget = false;

        var toast = root.AddComponent<ReloadToast>();
        toast._panel = panel;
        toast._text = text;
        panel.SetActive(false);
        return toast;
    }

    /// <summary>Shows <paramref name="report"/>'s line, cut to <see cref="MAX_LENGTH"/> characters.</summary>
    public void Show(ReloadReport report)
    {
        ArgumentNullException.ThrowIfNull(report);
        if (_panel is null || _text is null)
            return;
        var line = report.Text.ReplaceLineEndings(" ");
        _text.text = line.Length <= MAX_LENGTH ? line : line[..(MAX_LENGTH - 1)] + "…";
        _text.color = report.Ok ? s_good : s_bad;
        _panel.SetActive(true);
        _hideAt = Time.unscaledTime + SHOW_SECONDS;
    }

    protected override void Update()
    {
        if (_panel is { activeSelf: true } && Time.unscaledTime >= _hideAt)
            _panel.SetActive(false);
    }
}
