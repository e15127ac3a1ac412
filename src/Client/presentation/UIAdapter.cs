using System.Numerics;
using Platform.Scene;
using Platform.Services;
using Platform.UI;

namespace Vireo;

/// <summary>
/// Scales a UI object laid out for a 1920 × 1080 screen so that it covers its root canvas: the scale is the larger of
/// canvas width / 1920 and canvas height / 1080, in all three axes. Call order on the main thread: Awake finds the
/// root canvas and remembers the local scale; Start takes the canvas's rectangle and adapts once; every
/// immediate-mode GUI pass adapts again (so a resized window is followed); OnDestroy puts the first scale back.
/// Without a canvas above it the component does nothing but that restore.
/// </summary>
public sealed class UIAdapter : Behaviour
{
    private readonly float Width = 1920f;
    private readonly float Height = 1080f;
    [NonSerialized] private Canvas? canvas;
    [NonSerialized] private RectTransform? canvasRect;
    [NonSerialized] private Vector3 originScale = Vector3.One;

    protected override void Awake()
    {
        canvas = AdapterCanvas.RootAbove(this);
        originScale = transform.localScale;
    }

    protected override void Start()
    {
        if (canvas is null)
            return;
        canvasRect = canvas.transform as RectTransform;
        if (Application.IsPlaying)
            Adapt();
    }

    protected override void OnGUI()
    {
        if (canvas is not null)
            Adapt();
    }

    protected override void OnDestroy() => transform.localScale = originScale;

    private void Adapt()
    {
        if (!AdapterCanvas.TryGetSize(canvasRect, out var size))
            return;
        var s = MathF.Max(size.X / Width, size.Y / Height);
        AdapterCanvas.SetScale(transform, new Vector3(s, s, s));
    }
}
