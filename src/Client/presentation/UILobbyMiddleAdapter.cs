using System.Numerics;
using Platform.Scene;
using Platform.UI;

namespace Vireo;

/// <summary>
/// Fits the lobby's middle panel, laid out for a 1920 × 1080 screen, to the root canvas on every immediate-mode GUI
/// pass. On a canvas narrower than 16 : 9 the panel is anchored at the left edge, scaled by design aspect / canvas
/// aspect and made as wide as that leaves room for (canvas aspect × 1920 / design aspect); otherwise it is centred
/// 40 units right of the middle at scale 1 and 1920 wide. Its height and vertical position are kept. Awake finds the
/// canvas and takes the panel's rectangle and scale; Start only takes the canvas's rectangle (it does not adapt);
/// OnDestroy puts the first scale back. Without a canvas above it the component does nothing but that restore.
/// Main thread.
/// </summary>
[RequiresRectTransform]
public sealed class UILobbyMiddleAdapter : Behaviour
{
    // The widths of the two branches are the layout's own 1920, whatever the design width.
    private const float PANEL_WIDTH = 1920f;
    private const float CENTRED_X = 40f;

    private readonly float Width = 1920f;
    private readonly float Height = 1080f;
    [NonSerialized] private Canvas? canvas;
    [NonSerialized] private RectTransform? canvasRect;
    [NonSerialized] private RectTransform? rectTransform;
    [NonSerialized] private Vector3 originScale = Vector3.One;

    protected override void Awake()
    {
        canvas = AdapterCanvas.RootAbove(this);
        rectTransform = transform as RectTransform;
        originScale = transform.localScale;
    }

    protected override void Start()
    {
        if (canvas is not null)
            canvasRect = canvas.transform as RectTransform;
    }

    protected override void OnGUI()
    {
        if (canvas is not null)
            Adapt();
    }

    protected override void OnDestroy() => transform.localScale = originScale;

    private void Adapt()
    {
        if (rectTransform is null || !AdapterCanvas.TryGetSize(canvasRect, out var size))
            return;
        var d = Width / Height;
        var c = size.X / size.Y;
        if (d > c)
            Place(new Vector2(0f, 0.5f), 0f, d / c, c * PANEL_WIDTH / d);
        else
            Place(new Vector2(0.5f, 0.5f), CENTRED_X, 1f, PANEL_WIDTH);
    }

    private void Place(Vector2 anchor, float x, float scale, float width)
    {
        var rt = rectTransform!;
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.pivot = anchor;
        rt.anchoredPosition = rt.anchoredPosition with { X = x };
        AdapterCanvas.SetScale(rt, new Vector3(scale, scale, scale));
        rt.sizeDelta = rt.sizeDelta with { X = width };
    }
}
