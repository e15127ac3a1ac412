namespace Platform.Skeletal;

/// <summary>A slot's attachment, switched at each key (null keys hide it). Curves do not apply.</summary>
public sealed class AttachmentTimeline(int slotIndex, float[] times, string?[] names) : Timeline(times, new Curve[times.Length])
{
    public int SlotIndex { get; } = slotIndex;
    public string?[] Names { get; } = names;

    public override void Apply(Skeleton skeleton, float lastTime, float time, List<SkeletonEvent>? events)
    {
        var key = Math.Max(KeyAtOrBefore(time), 0);
        skeleton.SlotArray[SlotIndex].SetAttachment(Names[key]);
    }
}
