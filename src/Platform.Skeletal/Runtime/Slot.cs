using Platform.Mathematics;

namespace Platform.Skeletal;

/// <summary>A posable slot: its current colour and attachment (null draws nothing).</summary>
public sealed class Slot
{
    internal Slot(SlotData data, Bone bone, Skeleton skeleton)
    {
        Data = data;
        Bone = bone;
        Skeleton = skeleton;
        SetToSetupPose();
    }

    public SlotData Data { get; }
    public Skeleton Skeleton { get; }
    public Bone Bone { get; }
    public Color Color { get; set; }
    public Attachment? Attachment { get; set; }

    /// <summary>Shows the slot's attachment named <paramref name="name"/>; null or an unknown name shows none.</summary>
    public void SetAttachment(string? name) =>
        Attachment = name is null ? null : Skeleton.Data.FindAttachment(Data.Index, name);

    public void SetToSetupPose()
    {
        Color = Data.Color;
        SetAttachment(Data.AttachmentName);
    }

    public override string ToString() => Data.Name;
}
