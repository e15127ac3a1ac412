namespace Platform.Net;

/// <summary>
/// A doubly linked list of segments threaded through the segments themselves, so queueing,
/// ordered insertion and removal from the middle allocate nothing.
/// </summary>
internal sealed class KcpSegmentList
{
    private readonly KcpSegment _sentinel = new();

    public KcpSegmentList()
    {
        _sentinel.Next = _sentinel;
        _sentinel.Prev = _sentinel;
    }

    public int Count { get; private set; }

    public KcpSegment? First => Count == 0 ? null : _sentinel.Next;

    public KcpSegment? Last => Count == 0 ? null : _sentinel.Prev;

    public KcpSegment? After(KcpSegment segment) => segment.Next == _sentinel ? null : segment.Next;

    public KcpSegment? Before(KcpSegment segment) => segment.Prev == _sentinel ? null : segment.Prev;

    public void AddLast(KcpSegment segment) => Link(_sentinel.Prev!, segment);

    /// <summary>Inserts after <paramref name="anchor"/>, or at the front when it is null.</summary>
    public void InsertAfter(KcpSegment? anchor, KcpSegment segment) => Link(anchor ?? _sentinel, segment);

    public void Remove(KcpSegment segment)
    {
        segment.Prev!.Next = segment.Next;
        segment.Next!.Prev = segment.Prev;
        segment.Prev = null;
        segment.Next = null;
        Count--;
    }

    private void Link(KcpSegment previous, KcpSegment segment)
    {
        segment.Prev = previous;
        segment.Next = previous.Next;
        previous.Next!.Prev = segment;
        previous.Next = segment;
        Count++;
    }
}
