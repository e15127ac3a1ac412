namespace Platform.Skeletal;

/// <summary>
/// A posable instance of <see cref="SkeletonData"/>. Call order each frame: the animation state applies its
/// tracks (local poses, colours, attachments, draw order), then <see cref="UpdateWorldTransform"/>, then the
/// drawing walks <see cref="DrawOrder"/>. Main thread only.
/// </summary>
public sealed class Skeleton
{
    private readonly Bone[] _bones;
    private readonly Slot[] _slots;
    private readonly Slot[] _drawOrder;

    public Skeleton(SkeletonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
        _bones = new Bone[data.Bones.Count];
        foreach (var boneData in data.Bones)
            _bones[boneData.Index] = new Bone(boneData, boneData.Parent is null ? null : _bones[boneData.Parent.Index]);
        _slots = new Slot[data.Slots.Count];
        foreach (var slotData in data.Slots)
            _slots[slotData.Index] = new Slot(slotData, _bones[slotData.Bone.Index], this);
        _drawOrder = (Slot[])_slots.Clone();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }
    public IReadOnlyList<Bone> Bones => _bones;
    public IReadOnlyList<Slot> Slots => _slots;

    /// <summary>The slots in the order they draw, back to front.</summary>
    public IReadOnlyList<Slot> DrawOrder => _drawOrder;

    public float X { get; set; }
    public float Y { get; set; }

    /// <summary>Scales (and with a negative value, mirrors) the whole skeleton.</summary>
    public float ScaleX { get; set; } = 1f;
    public float ScaleY { get; set; } = 1f;

    public Bone? FindBone(string name) => Data.FindBone(name) is { } d ? _bones[d.Index] : null;
    public Slot? FindSlot(string name) => Data.FindSlot(name) is { } d ? _slots[d.Index] : null;

    /// <summary>Computes every bone's world transform, parents first.</summary>
    public void UpdateWorldTransform()
    {
        foreach (var bone in _bones)
            bone.UpdateWorldTransform(this);
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var bone in _bones)
            bone.SetToSetupPose();
    }

    /// <summary>Resets the slots' colours and attachments and the draw order.</summary>
    public void SetSlotsToSetupPose()
    {
        foreach (var slot in _slots)
            slot.SetToSetupPose();
        _slots.CopyTo(_drawOrder, 0);
    }

    internal Slot[] DrawOrderBuffer => _drawOrder;
    internal Slot[] SlotArray => _slots;
    internal Bone[] BoneArray => _bones;
}
