using Platform.Lua;
using Platform.UI;

namespace Vireo;

/// <summary>An icon drawn by a still and a blurred picture, with an optional dark mask. A config with no picture shows nothing.</summary>
[LuaExport]
public sealed class OlvarisIconDefault : OlvarisIcon
{
    public Image? icon;
    public Image? iconBlur;
    public OlvarisIconMask? darkMask;

    [NonSerialized] private bool _blur;

    public override void EnableBlur(bool blur)
    {
        _blur = blur;
        if (icon is not null)
            icon.enabled = !blur && icon.sprite is not null;
        if (iconBlur is not null)
            iconBlur.enabled = blur && iconBlur.sprite is not null;
    }

    public override void SetConfig(IconConfig config)
    {
        base.SetConfig(config);
        if (icon is not null)
            icon.sprite = config.icon;
        if (iconBlur is not null)
            iconBlur.sprite = config.iconBlur;
        EnableBlur(_blur);
        darkMask?.ResetColor();
    }

    public override void ShowMask(bool show)
    {
        big?.ShowMask(show);
        darkMask?.ShowMask(show);
    }
}
