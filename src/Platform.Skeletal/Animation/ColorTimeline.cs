/*
 * Sets one slot's colour from its keys, blending neighbouring keys by the fraction Locate returns.
 */
using Platform.Mathematics;

namespace Platform.Skeletal;

/// <summary>A slot's colour, keyed absolutely.</summary>
public sealed class ColorTimeline(int slotIndex, float[] times, Curve[] curves, Color[] colors) : Timeline(times, curves)
{
    public int SlotIndex { get; } = slotIndex;
    public Color[] Colors { get; } = colors;

    public override void Apply(Skeleton skeleton, float lastTime, float time, List<SkeletonEvent>? events)
    {
        var (key, f) = Locate(time);
        // A zero fraction must not read Colors[key + 1], since the last key has no successor.
        skeleton.SlotArray[SlotIndex].Color = f == 0f ? Colors[key] : Color.LerpUnclamped(Colors[key], Colors[key + 1], f);
    }
}
