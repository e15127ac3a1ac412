/*
 * Takes a PartFile through its life: TryOpen for a destination, Write at an offset followed by
 * Holds with the array just written, then TryCommit or Discard. TryCommit must accept only the
 * same arrays in the same order for the same destination, compared by identity and not by content.
 * Each test works in a temporary folder of its own, which Dispose deletes.
 */
using Ext;

namespace Client.Tests.update;

public sealed class PartFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("vireo-part-").FullName;
    private readonly byte[] _first = [1, 2, 3];
    private readonly byte[] _second = [4, 5];

    /// <summary>
    /// The tests that call GetFiles on "sub" without creating it rely on PartFile to do so, as
    /// GetFiles throws for a missing folder.
    /// </summary>
    private string Destination => Path.Combine(_folder, "sub", "file.bin");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Leaves five bytes pending: _first at offset 0 and _second at offset 3.
    /// </summary>
    private PartFile Written()
    {
        var part = PartFile.TryOpen(Destination)!;
        part.Write(0, _first);
        part.Holds(_first);
        part.Write(_first.Length, _second);
        part.Holds(_second);
        return part;
    }

    [Fact]
    public void Holding_just_the_saved_pieces_it_becomes_the_file_and_leaves_nothing_behind()
    {
        // An older file is put in place first, so the commit has to replace it.
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.GetDirectoryName(Destination)!).FullName, "file.bin"), "old");
        var part = Written();
        part.Complete();

        Assert.True(part.TryCommit(Destination, [_first, _second], sync: true));
        Assert.Equal([1, 2, 3, 4, 5], File.ReadAllBytes(Destination));
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(Destination)!));
    }

    public static TheoryData<string> Mismatches() => ["other pieces", "a piece missing", "pieces out of order", "another destination", "discarded"];

    [Theory]
    [MemberData(nameof(Mismatches))]
    public void Otherwise_it_is_refused_and_removed_and_the_destination_is_untouched(string mismatch)
    {
        var part = Written();
        var destination = mismatch == "another destination" ? Path.Combine(_folder, "sub", "other.bin") : Destination;
        IEnumerable<byte[]> parts = mismatch switch
        {
            "other pieces" => [[1, 2, 3], _second],   // the same bytes in another array: not what was written
            "a piece missing" => [_first],
            "pieces out of order" => [_second, _first],
            _ => [_first, _second],
        };
        // Pieces and destination match in this case, so only the discard can cause the refusal.
        if (mismatch == "discarded")
            part.Discard();

        Assert.False(part.TryCommit(destination, parts, sync: false));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(Destination)!));
    }

    [Fact]
    public void A_restart_from_the_first_byte_keeps_only_what_the_new_pieces_hold()
    {
        var part = Written();
        // Shorter than the five bytes already written: if the old tail survived the restart, the
        // file would read 9, 8, 3, 4, 5.
        byte[] whole = [9, 8];
        part.Restart();
        part.Write(0, whole);
        part.Holds(whole);

        Assert.True(part.TryCommit(Destination, [whole], sync: false));
        Assert.Equal(whole, File.ReadAllBytes(Destination));
    }

    [Fact]
    public void Writes_after_a_discard_are_dropped_and_create_nothing()
    {
        var part = Written();
        part.Discard();
        // Offset 5 is where the written bytes end, so only the discard stops this write.
        part.Write(5, _first);
        part.Complete();

        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(Destination)!));
    }
}
