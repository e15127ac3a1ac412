namespace Vireo.UI;

/// <summary>A named message tip template of a <see cref="MsgTipManager"/>, set in content.</summary>
[Serializable]
public sealed class MsgTipData
{
    public string name = "";

    public MsgTip? msgTip;
}
