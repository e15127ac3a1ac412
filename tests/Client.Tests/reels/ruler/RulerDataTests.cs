/*
 * Checks the data helpers beneath the reels without a host or a machine: the packing of big-icon
 * ids, the parsing of number tables and the queue of linked items. Each test calls the static
 * helpers or a fresh queue directly, so the tests share no state and may run in any order.
 */
using Vireo;

namespace Client.Tests.Reels.Ruler;

public sealed class RulerDataTests
{
    [Theory]
    [InlineData(7, 2, 2, 0)]
    [InlineData(7, 2, 2, 3)]
    [InlineData(12, 3, 3, 8)]
    [InlineData(12, 3, 3, 255)]
    [InlineData(1, 1, 4, 2)]
    public void Big_icon_ids_round_trip_their_base_size_and_cell(int baseId, int width, int height, int index)
    {
        var id = IconRuler.ParseId(baseId, width, height, index);
        Assert.Equal(baseId, IconRuler.ParseBaseId(id));
        Assert.Equal(height, IconRuler.GetRowCount(id));
        // Read straight from the bits, to fix the layout as well as the round trip: width sits in
        // the four bits from bit 12, the index in the low byte.
        Assert.Equal((width, index), ((id >> 12) & 0xF, id & 0xFF));
        var whole = IconRuler.ParseId(baseId, width, height, IconRuler.WHOLE_PICTURE);
        // Only cell 0 leads to the whole picture's id; cell 3 of a 2×2 icon gives 0.
        Assert.Equal(index == 0 ? whole : 0, IconRuler.IsBigId00AndParse(id));
    }

    /// <summary>
    /// 65279 is still a plain id and comes back unchanged, while 65280 (0xFF00) already gives 0.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(65279, 65279)]
    [InlineData(65280, 0)]
    public void Plain_ids_are_their_own_base(int id, int expected) => Assert.Equal(expected, IconRuler.ParseBaseId(id));

    [Fact]
    public void Tables_read_a_line_per_row_with_white_space_allowed_and_empty_pieces_as_none()
    {
        var table = CommonUtils.parseConfig("1,2, 3\n\n 4 ,5\r");
        Assert.NotNull(table);
        // The empty middle line keeps its place as a null row, so later rows don't move up; the
        // trailing carriage return is dropped.
        Assert.Equal([1, 2, 3], table[0]!);
        Assert.Null(table[1]);
        Assert.Equal([4, 5], table[2]!);
        Assert.Null(CommonUtils.parseConfig(""));
        Assert.Null(CommonUtils.string2intArray(""));
    }

    /// <summary>
    /// Lines and entries are counted from 1. An empty entry between commas is an error, though an
    /// empty line is not, and a number too large for an int is also reported as a FormatException.
    /// </summary>
    [Theory]
    [InlineData("1,2\n3,x", "line 2 \"3,x\": entry 2 \"x\"")]
    [InlineData("1,,2", "line 1 \"1,,2\": entry 2 \"\"")]
    [InlineData("1\n2\n99999999999", "line 3")]
    public void A_malformed_number_names_its_line_and_entry(string text, string expected)
    {
        var error = Assert.Throws<FormatException>(() => CommonUtils.parseConfig(text));
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void The_link_queue_keeps_order_and_reuses_up_to_four_items()
    {
        var link = new OlvarisLink<string>();
        link.RemoveFirst();
        Assert.Null(link.First);
        foreach (var s in new[] { "a", "b", "c", "d", "e" })
            link.AddLast(s);
        // The nodes are kept here so that their identity can be checked once they have left the
        // queue.
        var items = new List<OlvarisLink<string>.Item>();
        for (var i = link.First; i is not null; i = i.next)
            items.Add(i);
        Assert.Equal(["a", "b", "c", "d", "e"], items.Select(i => i.value));
        for (var k = 0; k < 5; k++)
            link.RemoveFirst();
        Assert.Null(link.First);
        // Removal clears the value, so a node kept for reuse doesn't hold on to its old content.
        Assert.All(items, i => Assert.Null(i.value));

        link.AddLast("x");
        link.AddLast("y");
        // A reused node must be one of the first four removed, and its old next link must be gone
        // or "y" would not end the queue.
        Assert.Contains(link.First!, items.Take(4));
        Assert.Equal("y", link.First!.next!.value);
        Assert.Null(link.First.next.next);
    }
}
