namespace Vireo.UI;

public sealed partial class ReuseScrollRectItemHelper
{
    /// <summary>
    /// A ring of elements standing for consecutive cells: element k from the head is cell <see cref="headId"/> + k.
    /// Moving an end to the other end relabels one element; nothing is copied or made.
    /// </summary>
    public class Node<T> where T : class
    {
        public Node(T[] items)
        {
            ArgumentNullException.ThrowIfNull(items);
            if (items.Length == 0)
                throw new ArgumentException("a ring needs at least one element", nameof(items));
            this.items = items;
        }

        /// <summary>Cell index of the head element.</summary>
        public int headId;

        /// <summary>Array slot of the head element.</summary>
        public int headIndex;

        public readonly T[] items;

        public int Count => items.Length;

        public T Head => items[headIndex];

        public T Tail => items[(headIndex + items.Length - 1) % items.Length];

        public int TailId => headId + items.Length - 1;

        /// <summary>The head becomes the tail, one cell past the old tail.</summary>
        public void HeadToTail()
        {
            headId++;
            headIndex = (headIndex + 1) % items.Length;
        }

        /// <summary>The tail becomes the head, one cell before the old head.</summary>
        public void TailToHead()
        {
            headId--;
            headIndex = (headIndex + items.Length - 1) % items.Length;
        }

        /// <summary>The cell index of array slot <paramref name="slot"/>.</summary>
        public int IdOf(int slot) => headId + (slot + items.Length - headIndex) % items.Length;

        /// <summary>The element standing for cell <paramref name="id"/>, or null outside the ring.</summary>
        public T? Find(int id) => id < headId || id >= headId + items.Length ? null : items[(headIndex + id - headId) % items.Length];
    }

    /// <summary>One column: its items, one per line.</summary>
    public sealed class Row(Platform.Scene.RectTransform[] items) : Node<Platform.Scene.RectTransform>(items);

    /// <summary>The columns of the buffer.</summary>
    public sealed class Line(Row[] items) : Node<Row>(items);
}
