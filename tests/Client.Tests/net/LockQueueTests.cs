/*
 * Checks LockQueue from a single thread: how its limit drops pushed items, how a generator
 * supplies items once it is empty, and how its whole content moves to a list.
 */
using Ext;

namespace Client.Tests.net;

public class LockQueueTests
{
    private sealed class Item(int id)
    {
        public int Id { get; } = id;
    }

    [Fact]
    public void A_limited_queue_takes_items_until_it_holds_more_than_the_limit_and_makes_new_ones_when_empty()
    {
        int made = 0;
        var queue = new LockQueue<Item>(2, () => new Item(100 + made++));
        // An item is taken while the count is not above the limit of 2: items 1, 2 and 3 enter at
        // counts 0, 1 and 2, then 4 and 5 are dropped without an error.
        queue.pushDataSafe([new Item(1), new Item(2), new Item(3), new Item(4)]);
        queue.pushDataSafe(new Item(5));
        Assert.Equal(3, queue.Count);
        Assert.Equal([1, 2, 3], new[] { queue.popDataSafe()!, queue.popDataSafe()!, queue.popDataSafe()! }.Select(i => i.Id));
        // The id 100 also shows that the generator had not run while stored items remained.
        Assert.Equal(100, queue.popDataSafe()!.Id);
        queue.SetGenFunc(null);
        Assert.Null(queue.popDataSafe());
    }

    [Fact]
    public void TranslatData_moves_everything_in_order_or_reports_an_empty_queue()
    {
        var queue = new LockQueue<Item>();
        var to = new List<Item>();
        Assert.False(queue.translatData(to));
        for (int i = 0; i < 100; i++)
            queue.pushDataSafe(new Item(i));
        Assert.True(queue.translatData(to));
        Assert.Equal(Enumerable.Range(0, 100), to.Select(i => i.Id));
        Assert.Equal(0, queue.Count);
        queue.pushDataSafe(new Item(1));
        queue.ClearSafe();
        Assert.Equal(0, queue.Count);
    }
}
