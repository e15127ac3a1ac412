using Platform.Mathematics;
using Platform.Scene;
using Platform.UI;

namespace Vireo.UI;

/// <summary>
/// Greys a control by tinting every graphic under it with its own luminance, restoring the colours it found.
/// The fallback look where no grey effect component is wired in.
/// </summary>
public sealed class TintGrayLook : IGrayLook
{
    private readonly Graphic[] _graphics;
    private readonly Color[] _colors;
    private bool _bright = true;

    public TintGrayLook(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        _graphics = target.GetComponentsInChildren<Graphic>(true);
        _colors = new Color[_graphics.Length];
    }

    public static IGrayLook Attach(SceneObject target) => new TintGrayLook(target);

    public bool Bright
    {
        get => _bright;
        set
        {
            if (_bright == value)
                return;
            _bright = value;
            for (var i = 0; i < _graphics.Length; i++)
            {
                var g = _graphics[i];
                if (g.IsDestroyed)
                    continue;
                if (value)
                {
                    g.color = _colors[i];
                    continue;
                }
                var c = _colors[i] = g.color;
                var grey = c.r * 0.299f + c.g * 0.587f + c.b * 0.114f;
                g.color = new Color(grey, grey, grey, c.a);
            }
        }
    }

    public void Remove() => Bright = true;
}
