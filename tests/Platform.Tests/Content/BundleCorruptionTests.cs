/*
 * Damages bundles in different ways and checks that each is reported as an AssetBundleException
 * with a useful message. Faults surface at two moments: problems with the header and table stop
 * the bundle from opening, while an asset's bytes are checked and decoded when that asset is
 * loaded. Tests that don't care which moment applies open the bundle and load all its assets in
 * one step. The others open it first, to prove that the fault stays with one asset.
 */
using System.Buffers.Binary;
using Platform.Content;

namespace Platform.Tests.Content;

public sealed class BundleCorruptionTests
{
    /// <summary>
    /// Lengths run from an empty file, through cuts near the start and at the middle, to a file
    /// that lacks just its last byte. They derive from the fixture's size, so they stay valid when
    /// its contents change.
    /// </summary>
    public static TheoryData<int> CutLengths()
    {
        var full = BundleFixtures.Mixed().Length;
        return [0, 3, 15, 16, 40, full / 2, full - 1];
    }

    [Theory]
    [MemberData(nameof(CutLengths))]
    public void A_truncated_bundle_fails_to_open_or_to_load_with_a_clear_error(int length)
    {
        var bytes = BundleFixtures.Mixed()[..length];

        // Opening and loading share the lambda because a cut near the end may leave the table
        // intact and show up only in the asset bytes.
        var error = Assert.Throws<AssetBundleException>(() =>
        {
            var bundle = AssetBundle.LoadFromMemory(bytes, "cut.k");
            bundle.LoadAllAssets();
        });

        Assert.Matches("truncated|damaged|empty", error.Message);
    }

    [Fact]
    public void Every_single_flipped_byte_is_caught()
    {
        var original = BundleFixtures.Mixed();
        for (var i = 0; i < original.Length; i++)
        {
            var bytes = (byte[])original.Clone();
            // XOR with a nonzero value changes the byte whatever it held, so no iteration tests an
            // undamaged file.
            bytes[i] ^= 0x5A;
            if (i is 6 or 7)
                continue; // reserved bytes carry nothing
            // LoadAllAssets is needed here, as opening alone would miss damage within an asset's
            // bytes.
            Assert.Throws<AssetBundleException>(() => AssetBundle.LoadFromMemory(bytes, "flip.k").LoadAllAssets());
        }
    }

    [Fact]
    public void Damaged_asset_bytes_name_the_asset_and_the_bundle()
    {
        var bytes = BundleFixtures.Mixed();
        // The last byte of the file belongs to tables/reels.json, so opening still succeeds and
        // the checksum fails for that asset alone.
        bytes[^1] ^= 1;
        var bundle = AssetBundle.LoadFromMemory(bytes);

        var error = Assert.Throws<AssetBundleException>(() => bundle.LoadAsset("reels"));

        Assert.Equal("Bundle 'ui/lobby.k': asset 'tables/reels.json': its bytes do not match their checksum (the file is damaged)", error.Message);
        // Damage to one asset must leave the others loadable.
        Assert.NotNull(bundle.LoadAsset("main"));
    }

    [Fact]
    public void Bytes_still_enciphered_are_not_taken_for_a_bundle()
    {
        // Sixty-four bytes that do not start like a bundle. The error should mention a wrong key
        // as a possible cause, not just call the file damaged.
        byte[] bytes = [0x9F, 0x11, 0x20, 0x00, .. new byte[60]];

        var error = Assert.Throws<AssetBundleException>(() => AssetBundle.LoadFromMemory(bytes, "secret.k"));

        Assert.StartsWith("Bundle 'secret.k': not a content bundle", error.Message, StringComparison.Ordinal);
        Assert.Contains("enciphered with another key", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_huge_entry_count_is_refused_before_anything_is_allocated()
    {
        // This bundle has no assets, so everything after the header is its table.
        var bytes = new BundleWriter("b.k").ToArray();
        var table = bytes.AsSpan(BundleFormat.HEADER_LENGTH);
        // Writes 4294967295 over the entry count, which lies at byte 5 of this table.
        BinaryPrimitives.WriteUInt32LittleEndian(table[5..], uint.MaxValue);
        // The header keeps the table's CRC-32 at byte 12. It is recomputed so that the table
        // passes its checksum and the count check itself is reached.
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(12), System.IO.Hashing.Crc32.HashToUInt32(table));

        var error = Assert.Throws<AssetBundleException>(() => AssetBundle.LoadFromMemory(bytes));

        Assert.Contains("entry count", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_unregistered_kind_is_named_when_the_asset_is_loaded()
    {
        var writer = new BundleWriter("art.k");
        // The writer accepts a kind id as plain text without looking it up, and opening doesn't
        // check it either, so the error appears on load.
        writer.Add("hero.png", "model3d", [1, 2, 3]);
        var bundle = AssetBundle.LoadFromMemory(writer.ToArray());

        var error = Assert.Throws<AssetBundleException>(() => bundle.LoadAsset("hero"));

        Assert.Contains("kind 'model3d', which is not registered", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Invalid_json_data_names_the_asset()
    {
        var writer = new BundleWriter("t.k");
        // The cut-off JSON is stored with a matching checksum, so the failure comes from the
        // decoder and not from the damage check.
        writer.Add("bad.json", "data", BundleFixtures.Utf8("{ \"a\": "));
        var bundle = AssetBundle.LoadFromMemory(writer.ToArray());

        var error = Assert.Throws<AssetBundleException>(() => bundle.LoadAsset("bad"));

        Assert.StartsWith("Bundle 't.k': asset 'bad.json': the data is not valid JSON", error.Message, StringComparison.Ordinal);
    }
}
