/*
 * Checks the verify and inspect commands against a real build. The constructor builds two bundles,
 * one depending on the other, and xUnit makes a new instance for each test, so a test may damage
 * the output freely. Most tests then delete, cut, re-encipher or add a file, run the command and
 * look at the exit code and the text that names the problem. The cipher key is static state, so a
 * test that changes it must put it back before it verifies.
 */
using System.Text;
using ContentTool.Building;
using Vireo;

namespace ContentTool.Tests;

public sealed class VerifyAndInspectTests : IDisposable
{
    private readonly ContentFolder _folder = new();

    public VerifyAndInspectTests()
    {
        // An empty bundle.json packs the folder shaders into one shaders.k, while "files" gives
        // each file of ui its own bundle, here ui/lobby.json.k. The manifest is a file named after
        // the platform, Linux.
        _folder.With("shaders/bundle.json", "{}").With("shaders/ui.frag", "f")
            .With("ui/bundle.json", """{ "pack": "files", "dependencies": ["shaders"] }""").With("ui/lobby.json", "{}")
            .Build();
    }

    public void Dispose() => _folder.Dispose();

    private (int Code, string Output, string Error) Verify() => _folder.Run("verify", _folder.Output, "--platform", "Linux");

    [Fact]
    public void A_fresh_build_verifies()
    {
        var (code, output, _) = Verify();

        Assert.Equal(0, code);
        Assert.Contains("no problems", output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_bundle_file_is_named()
    {
        File.Delete(_folder.OutputPath("shaders.k"));

        var (code, _, error) = Verify();

        Assert.Equal(1, code);
        Assert.Contains("the manifest lists the bundle 'shaders.k' but its file is missing", error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_truncated_bundle_is_named()
    {
        var path = _folder.OutputPath("ui/lobby.json.k");
        // The cut is made in the plain bytes, which are then enciphered again. The file therefore
        // still deciphers, and the fault appears where a length inside the bundle runs past the
        // end.
        var plain = AES.Decrypt(File.ReadAllBytes(path));
        File.WriteAllBytes(path, AES.Encrypt(plain[..(plain.Length - 3)]));

        var (code, _, error) = Verify();

        Assert.Equal(1, code);
        Assert.Matches($"{System.Text.RegularExpressions.Regex.Escape(path)}: the .* runs past the end .*\\(truncated\\)", error);
    }

    [Fact]
    public void A_bundle_enciphered_with_another_key_is_named()
    {
        var path = _folder.OutputPath("shaders.k");
        // Must come before the key changes, since the file was enciphered with the default key.
        var plain = AES.Decrypt(File.ReadAllBytes(path));
        CipherSettings.AesKeyText = "0123456789abcdef";
        try
        {
            File.WriteAllBytes(path, AES.Encrypt(plain));
        }
        finally
        {
            // Runs even if the write throws. Without it Verify() would use the changed key and
            // accept the file, and later tests would inherit that key.
            CipherSettings.Reset();
        }

        var (code, _, error) = Verify();

        Assert.Equal(1, code);
        Assert.Contains($"{path}: not a content bundle", error, StringComparison.Ordinal);
        Assert.Contains("enciphered with another key", error, StringComparison.Ordinal);
    }

    [Fact]
    public void The_key_file_option_builds_with_another_key_that_only_it_verifies()
    {
        var keyFile = Path.Combine(_folder.Content, "..", "key.txt");
        File.WriteAllText(keyFile, "0123456789abcdef\n");
        // A separate folder beside the usual output, so that the build made by the constructor
        // stays out of this test.
        var output = Path.Combine(_folder.Output, "..", "keyed");

        Assert.Equal(0, _folder.Run("build", _folder.Content, output, "--platform", "Linux", "--key-file", keyFile).Code);

        Assert.Equal(0, _folder.Run("verify", output, "--platform", "Linux", "--key-file", keyFile).Code);
        // The same files fail without the option, which shows that the key file was really used to
        // build them.
        Assert.Equal(1, _folder.Run("verify", output, "--platform", "Linux").Code);
        // The option's key holds for one run only; the static setting is back at its default
        // afterwards.
        Assert.Equal(CipherSettings.DEFAULT_AES_KEY_TEXT, CipherSettings.AesKeyText);
    }

    [Fact]
    public void A_bundle_left_out_of_the_manifest_and_a_stale_index_are_named()
    {
        // The copy is a sound bundle, so the only thing to report about it is that the manifest
        // does not list it.
        File.Copy(_folder.OutputPath("shaders.k"), _folder.OutputPath("extra.k"));
        File.AppendAllText(_folder.OutputPath("Linux"), "");
        // Gives shaders.k a size of 1 and a checksum of 2, which do not match the file. Both
        // problems are expected from one run, so verify must go on after the first one it finds.
        File.WriteAllText(Path.Combine(_folder.Output, ContentIndex.FILE_NAME), "path\tsize\tcrc\nshaders.k\t1\t2\n");

        var (code, _, error) = Verify();

        Assert.Equal(1, code);
        Assert.Contains("extra.k: the bundle file is not listed in the manifest 'Linux'", error, StringComparison.Ordinal);
        Assert.Contains("size or checksum differs from the content index", error, StringComparison.Ordinal);
    }

    [Fact]
    public void The_content_index_lists_every_file_with_size_and_downloader_checksum()
    {
        var lines = ContentIndex.Parse(Path.Combine(_folder.Output, ContentIndex.FILE_NAME));

        Assert.Equal(["Linux", "shaders.k", "ui/lobby.json.k"], lines.Select(l => l.Path));
        var bytes = File.ReadAllBytes(_folder.OutputPath("shaders.k"));
        // lines[1] is shaders.k, as the order asserted above guarantees. The checksum must be the
        // one DownloadChecksum computes, or a downloader comparing the two would refuse good
        // files.
        Assert.Equal((bytes.LongLength, DownloadChecksum.Of(bytes)), (lines[1].Size, lines[1].Crc));
    }

    [Fact]
    public void Inspect_lists_assets_and_dependencies()
    {
        var (code, output, _) = _folder.Run("inspect", _folder.OutputPath("ui/lobby.json.k"));

        Assert.Equal(0, code);
        Assert.Contains("bundle ui/lobby.json.k", output, StringComparison.Ordinal);
        // The two bytes are the "{}" written as lobby.json.
        Assert.Contains("  ui/lobby.json\tdata\t2 bytes", output, StringComparison.Ordinal);
        // Console line ends differ by platform, so they are made "\n" before the two-line match.
        Assert.Contains("dependencies (1):\n  shaders.k", output.ReplaceLineEndings("\n"), StringComparison.Ordinal);
    }

    [Fact]
    public void Inspect_of_the_manifest_lists_every_bundle_with_its_dependencies()
    {
        // The manifest goes through the same command as a bundle, but is printed as one line per
        // bundle with its dependencies after the arrow.
        var (code, output, _) = _folder.Run("inspect", _folder.OutputPath("Linux"));

        Assert.Equal(0, code);
        Assert.Contains("  ui/lobby.json.k <- shaders.k", output, StringComparison.Ordinal);
    }

    [Fact]
    public void Inspect_of_a_file_that_is_no_bundle_fails_with_its_name()
    {
        var path = Path.Combine(_folder.Output, "junk.k");
        // Plain text that was never enciphered, so no bundle can be read from it.
        File.WriteAllBytes(path, Encoding.ASCII.GetBytes("junk junk junk junk"));

        var (code, _, error) = _folder.Run("inspect", path);

        Assert.Equal(1, code);
        Assert.Contains($"{path}: not a content bundle", error, StringComparison.Ordinal);
    }
}
