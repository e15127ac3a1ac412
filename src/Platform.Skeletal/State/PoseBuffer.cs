/*
 * Holds one snapshot of a skeleton's local pose: bone values, slot colours and attachments, and
 * draw order. AnimationState.Apply uses two: one captures the pose beneath a mix and restores it
 * after the outgoing animation has been applied, the other captures that outgoing pose and blends
 * it into the incoming one. Restore and BlendInto check no sizes, so Capture must have run first
 * on a skeleton with the same bone and slot counts. World transforms are not stored and must be
 * recomputed afterwards.
 */
using Platform.Mathematics;

namespace Platform.Skeletal;

/// <summary>A copy of a skeleton's animated values, used to blend a mix without allocating per frame.</summary>
internal sealed class PoseBuffer
{
    /// <summary>
    /// Floats per bone, so bone 2 starts at offset 14; the three methods must agree on the field
    /// order.
    /// </summary>
    private const int Stride = 7;

    private float[] _bones = [];
    private Color[] _colors = [];
    private Attachment?[] _attachments = [];
    private Slot[] _drawOrder = [];

    public void Capture(Skeleton skeleton)
    {
        var bones = skeleton.BoneArray;
        var slots = skeleton.SlotArray;
        // Arrays are replaced only when a count changes; attachments and draw order share the slot
        // count, so checking the colours covers them.
        if (_bones.Length != bones.Length * Stride || _colors.Length != slots.Length)
        {
            _bones = new float[bones.Length * Stride];
            _colors = new Color[slots.Length];
            _attachments = new Attachment?[slots.Length];
            _drawOrder = new Slot[slots.Length];
        }

        for (var i = 0; i < bones.Length; i++)
        {
            var b = bones[i];
            var o = i * Stride;
            _bones[o] = b.X;
            _bones[o + 1] = b.Y;
            _bones[o + 2] = b.Rotation;
            _bones[o + 3] = b.ScaleX;
            _bones[o + 4] = b.ScaleY;
            _bones[o + 5] = b.ShearX;
            _bones[o + 6] = b.ShearY;
        }

        for (var i = 0; i < slots.Length; i++)
        {
            _colors[i] = slots[i].Color;
            _attachments[i] = slots[i].Attachment;
        }

        skeleton.DrawOrderBuffer.CopyTo(_drawOrder, 0);
    }

    public void Restore(Skeleton skeleton)
    {
        var bones = skeleton.BoneArray;
        var slots = skeleton.SlotArray;
        for (var i = 0; i < bones.Length; i++)
        {
            var b = bones[i];
            var o = i * Stride;
            b.X = _bones[o];
            b.Y = _bones[o + 1];
            b.Rotation = _bones[o + 2];
            b.ScaleX = _bones[o + 3];
            b.ScaleY = _bones[o + 4];
            b.ShearX = _bones[o + 5];
            b.ShearY = _bones[o + 6];
        }

        for (var i = 0; i < slots.Length; i++)
        {
            slots[i].Color = _colors[i];
            slots[i].Attachment = _attachments[i];
        }

        _drawOrder.CopyTo(skeleton.DrawOrderBuffer, 0);
    }

    /// <summary>
    /// Moves the skeleton's bones and colours from this pose towards their current values by <paramref name="alpha"/>
    /// (rotations the short way round). Attachments and draw order keep their current values.
    /// </summary>
    public void BlendInto(Skeleton skeleton, float alpha)
    {
        var bones = skeleton.BoneArray;
        for (var i = 0; i < bones.Length; i++)
        {
            var b = bones[i];
            var o = i * Stride;
            b.X = _bones[o] + (b.X - _bones[o]) * alpha;
            b.Y = _bones[o + 1] + (b.Y - _bones[o + 1]) * alpha;
            var turn = b.Rotation - _bones[o + 2];
            // Removes whole turns, leaving -180 to 180: from 350 to 10 the difference -340 becomes
            // 20, and half way gives 360, not 180.
            turn -= 360f * MathF.Round(turn / 360f);
            b.Rotation = _bones[o + 2] + turn * alpha;
            b.ScaleX = _bones[o + 3] + (b.ScaleX - _bones[o + 3]) * alpha;
            b.ScaleY = _bones[o + 4] + (b.ScaleY - _bones[o + 4]) * alpha;
            b.ShearX = _bones[o + 5] + (b.ShearX - _bones[o + 5]) * alpha;
            b.ShearY = _bones[o + 6] + (b.ShearY - _bones[o + 6]) * alpha;
        }

        var slots = skeleton.SlotArray;
        // Nothing here limits alpha; AnimationState.Apply clamps it to 0..1 beforehand.
        for (var i = 0; i < slots.Length; i++)
            slots[i].Color = Color.LerpUnclamped(_colors[i], slots[i].Color, alpha);
    }
}
