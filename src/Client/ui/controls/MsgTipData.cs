namespace Vireo.UI;

/// <summary>A named message tip template of a <see cref="MsgTipManager"/>.</summary>
public sealed class MsgTipData
{
    public string name { get; set; } = "";

    public MsgTip? msgTip { get; set; }
}
