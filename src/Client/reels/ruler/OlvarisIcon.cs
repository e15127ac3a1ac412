using System.Numerics;
using Platform.Lua;
using Platform.Scene;

namespace Vireo;

/// <summary>
/// An icon of a ruler reel, its pivot at its bottom edge. A big icon's bottom-left cell holds in
/// <see cref="big"/> the object showing the whole picture; masks and blur go on to it.
/// Call order (main thread): Awake reads the height; the ruler calls <see cref="SetConfig"/> whenever it places it.
/// </summary>
[LuaExport]
public class OlvarisIcon : Behaviour
{
    /// <summary>The rectangle's height, read at creation.</summary>
    public float height;

    /// <summary>The whole picture this cell belongs to, or none.</summary>
    public OlvarisIcon? big;

    public int ID { get; private set; }

    public IconConfig? Config { get; private set; }

    /// <summary>The local y of the icon's bottom edge.</summary>
    public float Y => transform.localPosition.Y;

    protected override void Awake() => ReadHeight();

    public void AddY(float v)
    {
        var p = transform.localPosition;
        transform.localPosition = new Vector3(p.X, p.Y + v, p.Z);
    }

    public virtual void ShowMask(bool show) => big?.ShowMask(show);

    public virtual void SetConfig(IconConfig config)
    {
        Config = config ?? throw new ArgumentNullException(nameof(config));
        ID = config.id;
        // An icon placed while its reel is still being activated has not had its creation call yet.
        if (height <= 0f)
            ReadHeight();
    }

    private void ReadHeight()
    {
        if (transform is RectTransform rect)
            height = rect.rect.height;
    }

    public virtual void EnableBlur(bool enabled) => big?.EnableBlur(enabled);
}
