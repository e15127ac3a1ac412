namespace Platform.Skeletal;

/// <summary>
/// A loaded skeleton: bones (parents first), slots (setup draw order), attachments per slot, events and animations.
/// Shared and never changed once loaded; each <see cref="Skeleton"/> is a posable instance of it.
/// </summary>
public sealed class SkeletonData
{
    private readonly Dictionary<string, BoneData> _bones;
    private readonly Dictionary<string, SlotData> _slots;
    private readonly Dictionary<string, Animation> _animations;
    private readonly Dictionary<(int Slot, string Name), Attachment> _attachments;

    internal SkeletonData(
        string name,
        IReadOnlyList<BoneData> bones,
        IReadOnlyList<SlotData> slots,
        Dictionary<(int Slot, string Name), Attachment> attachments,
        IReadOnlyList<EventData> events,
        IReadOnlyList<Animation> animations)
    {
        Name = name;
        Bones = bones;
        Slots = slots;
        Events = events;
        Animations = animations;
        _attachments = attachments;
        _bones = bones.ToDictionary(b => b.Name, StringComparer.Ordinal);
        _slots = slots.ToDictionary(s => s.Name, StringComparer.Ordinal);
        _animations = animations.ToDictionary(a => a.Name, StringComparer.Ordinal);
    }

    /// <summary>The file the data came from, as given to the loader.</summary>
    public string Name { get; }

    public IReadOnlyList<BoneData> Bones { get; }
    public IReadOnlyList<SlotData> Slots { get; }
    public IReadOnlyList<EventData> Events { get; }
    public IReadOnlyList<Animation> Animations { get; }

    public BoneData? FindBone(string name) => _bones.GetValueOrDefault(name);
    public SlotData? FindSlot(string name) => _slots.GetValueOrDefault(name);
    public Animation? FindAnimation(string name) => _animations.GetValueOrDefault(name);

    /// <summary>The attachment named <paramref name="name"/> of the slot at <paramref name="slotIndex"/>, or null.</summary>
    public Attachment? FindAttachment(int slotIndex, string name) => _attachments.GetValueOrDefault((slotIndex, name));

    /// <summary>Every attachment with its slot, in slot order and then by name.</summary>
    public IEnumerable<(SlotData Slot, Attachment Attachment)> AllAttachments() =>
        _attachments.OrderBy(a => a.Key.Slot).ThenBy(a => a.Key.Name, StringComparer.Ordinal).Select(a => (Slots[a.Key.Slot], a.Value));

    public override string ToString() => Name;
}
