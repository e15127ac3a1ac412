namespace Platform.Skeletal;

/// <summary>The draw order, switched at each key; each key lists every slot index back to front.</summary>
public sealed class DrawOrderTimeline(float[] times, int[][] orders) : Timeline(times, new Curve[times.Length])
{
    public int[][] Orders { get; } = orders;

    public override void Apply(Skeleton skeleton, float lastTime, float time, List<SkeletonEvent>? events)
    {
        var order = Orders[Math.Max(KeyAtOrBefore(time), 0)];
        var slots = skeleton.SlotArray;
        var drawOrder = skeleton.DrawOrderBuffer;
        for (var i = 0; i < order.Length; i++)
            drawOrder[i] = slots[order[i]];
    }
}
