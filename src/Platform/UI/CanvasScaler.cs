using System.Numerics;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// Sets the scale factor of the root canvas on its object from the screen size, in the layout
/// phase before layout runs.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    public enum ScaleMode
    {
        ConstantPixelSize = 0,
        ScaleWithScreenSize = 1,
        ConstantPhysicalSize = 2,
    }

    public enum ScreenMatchMode
    {
        /// <summary>Blend between fitting the width (0) and the height (1) by <see cref="matchWidthOrHeight"/>.</summary>
        MatchWidthOrHeight = 0,

        /// <summary>Grow the canvas so the reference resolution fits inside the screen.</summary>
        Expand = 1,

        /// <summary>Shrink the canvas so it fits inside the reference resolution.</summary>
        Shrink = 2,
    }

    public enum Unit
    {
        Centimeters = 0,
        Millimeters = 1,
        Inches = 2,
        Points = 3,
        Picas = 4,
    }

    private Vector2 _referenceResolution = new(800f, 600f);
    private float _matchWidthOrHeight;

    public ScaleMode uiScaleMode { get; set; } = ScaleMode.ConstantPixelSize;

    public float scaleFactor { get; set; } = 1f;

    public Vector2 referenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (!(value.X > 0f) || !(value.Y > 0f))
                throw new ArgumentOutOfRangeException(nameof(value), $"Canvas scaler on '{Name}': reference resolution {value} must be positive.");
            _referenceResolution = value;
        }
    }

    public ScreenMatchMode screenMatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;

    public float matchWidthOrHeight
    {
        get => _matchWidthOrHeight;
        set => _matchWidthOrHeight = Math.Clamp(value, 0f, 1f);
    }

    public float referencePixelsPerUnit { get; set; } = 100f;

    public Unit physicalUnit { get; set; } = Unit.Points;

    public float fallbackScreenDPI { get; set; } = 96f;

    public float defaultSpriteDPI { get; set; } = 96f;

    /// <summary>The scale factor this scaler gives for a screen of <paramref name="screenSize"/> pixels at <paramref name="dpi"/>.</summary>
    public float ComputeScaleFactor(Vector2 screenSize, float dpi)
    {
        switch (uiScaleMode)
        {
            case ScaleMode.ScaleWithScreenSize:
            {
                var rx = screenSize.X / _referenceResolution.X;
                var ry = screenSize.Y / _referenceResolution.Y;
                return screenMatchMode switch
                {
                    ScreenMatchMode.Expand => MathF.Min(rx, ry),
                    ScreenMatchMode.Shrink => MathF.Max(rx, ry),
                    _ => MathF.Pow(2f, float.Lerp(MathF.Log2(rx), MathF.Log2(ry), _matchWidthOrHeight)),
                };
            }
            case ScaleMode.ConstantPhysicalSize:
            {
                var d = dpi > 0f ? dpi : fallbackScreenDPI;
                var unitsPerInch = physicalUnit switch
                {
                    Unit.Centimeters => 2.54f,
                    Unit.Millimeters => 25.4f,
                    Unit.Inches => 1f,
                    Unit.Points => 72f,
                    _ => 6f,
                };
                return d / unitsPerInch;
            }
            default:
                return scaleFactor > 0f ? scaleFactor : 1f;
        }
    }

    internal void Handle(Canvas canvas)
    {
        if (canvas.renderMode == RenderMode.WorldSpace)
            return;
        var factor = ComputeScaleFactor(new Vector2(Screen.width, Screen.height), Screen.dpi);
        if (factor > 0f && !float.IsInfinity(factor) && canvas.scaleFactor != factor)
            canvas.scaleFactor = factor;
        if (canvas.referencePixelsPerUnit != referencePixelsPerUnit && referencePixelsPerUnit > 0f)
            canvas.referencePixelsPerUnit = referencePixelsPerUnit;
    }
}
