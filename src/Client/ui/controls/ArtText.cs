using System.Numerics;
using Platform.UI;

namespace Vireo.UI;

/// <summary>
/// A text that scales itself so its preferred size fits its rectangle, between <see cref="minScale"/> and
/// <see cref="maxScale"/>, each time its layout becomes dirty while <see cref="fixSizeByParent"/> holds.
/// </summary>
public class ArtText : Text
{
    private bool m_FixSizeByParent = true;
    private float m_MinScale = 0.5f;
    private float m_MaxScale = 1f;
    private int _added;
    private Vector2 _psize;

    public bool fixSizeByParent
    {
        get => m_FixSizeByParent;
        set
        {
            m_FixSizeByParent = value;
            Fit();
        }
    }

    public float minScale
    {
        get => m_MinScale;
        set
        {
            m_MinScale = value;
            Fit();
        }
    }

    public float maxScale
    {
        get => m_MaxScale;
        set
        {
            m_MaxScale = value;
            Fit();
        }
    }

    public override void SetLayoutDirty()
    {
        base.SetLayoutDirty();
        if (_added == 1)
            Fit();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _added = m_FixSizeByParent ? 1 : 0;
        Fit();
    }

    protected override void OnDisable()
    {
        _added = 0;
        base.OnDisable();
    }

    /// <summary>Scales the text to fit now.</summary>
    public void Fit()
    {
        _added = m_FixSizeByParent && isActiveAndEnabled ? 1 : 0;
        if (_added == 0)
            return;
        var size = rectTransform.rect.size;
        _psize = new Vector2(preferredWidth, preferredHeight);
        var sx = _psize.X == 0f ? m_MaxScale : size.X / _psize.X;
        var sy = _psize.Y == 0f ? m_MaxScale : size.Y / _psize.Y;
        var s = Math.Clamp(MathF.Min(sx, sy), m_MinScale, MathF.Max(m_MinScale, m_MaxScale));
        transform.localScale = new Vector3(s, s, s);
    }
}
