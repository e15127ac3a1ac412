using Platform.Mathematics;

namespace Platform.Skeletal;

/// <summary>A slot as loaded: the bone it follows, its setup colour and attachment. Its index is its setup draw order.</summary>
public sealed class SlotData
{
    public SlotData(int index, string name, BoneData bone)
    {
        Index = index;
        Name = name;
        Bone = bone;
    }

    public int Index { get; }
    public string Name { get; }
    public BoneData Bone { get; }
    public Color Color { get; init; } = Color.white;

    /// <summary>The attachment shown in the setup pose, or null for none.</summary>
    public string? AttachmentName { get; init; }

    public override string ToString() => Name;
}
