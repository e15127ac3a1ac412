/*
 * Checks AES on byte arrays and on files rewritten in place, where an 8-byte header, added by
 * ChangeHead and taken off by RestoreHead, stands before the ciphertext. Decrypt takes data with
 * or without that header, and data that doesn't decipher comes back instead of raising. Files live
 * in a temporary folder made for each test and deleted by Dispose. The class belongs to
 * CipherSettingsCollection because the key and the error log are process-wide.
 */
using System.Text;
using Vireo;

namespace Client.Tests.update;

[Collection(nameof(CipherSettingsCollection))]
public sealed class AESTests : IDisposable
{
    private static readonly byte[] Header = [0x61, 0x65, 0x73, 0x00, 0x31, 0, 0, 0];
    private readonly string _folder = Directory.CreateTempSubdirectory("vireo-aes-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    /// <summary>
    /// Padding adds between 1 and 16 bytes: 15 bytes fill up to one block of 16, while 16 bytes
    /// already fill a block and gain a whole second one.
    /// </summary>
    [Theory]
    [InlineData(0, 16)]
    [InlineData(1, 16)]
    [InlineData(15, 16)]
    [InlineData(16, 32)]
    [InlineData(17, 32)]
    public void Encrypt_bytes_puts_the_header_before_padded_ciphertext(int plainLength, int cipherLength)
    {
        var plain = Enumerable.Range(0, plainLength).Select(i => (byte)i).ToArray();

        var stored = AES.Encrypt(plain);

        Assert.Equal(8 + cipherLength, stored.Length);
        Assert.Equal(Header, stored[..8]);
        Assert.Equal(plain, AES.Decrypt(stored));
    }

    [Fact]
    public void Encrypting_a_16_byte_file_gives_40_bytes_that_decrypt_back()
    {
        var path = Path.Combine(_folder, "f.bin");
        var plain = Encoding.ASCII.GetBytes("0123456789abcdef");
        File.WriteAllBytes(path, plain);

        AES.Encrypt(path);
        // The file itself was replaced: 8 bytes of header and 32 of ciphertext, since a full block
        // of plain text gains a block of padding.
        Assert.Equal(8 + 32, new FileInfo(path).Length);
        AES.Decrypt(path);

        Assert.Equal(plain, File.ReadAllBytes(path));
    }

    [Fact]
    public void Decrypting_a_file_without_the_header_still_deciphers_it()
    {
        var path = Path.Combine(_folder, "bare.bin");
        var plain = Encoding.UTF8.GetBytes("no header here, just ciphertext");
        // Cutting off the first 8 bytes leaves bare ciphertext.
        File.WriteAllBytes(path, AES.Encrypt(plain)[8..]);

        AES.Decrypt(path);

        Assert.Equal(plain, File.ReadAllBytes(path));
    }

    [Fact]
    public void Decrypting_a_file_that_is_not_ciphertext_leaves_it_unchanged()
    {
        var path = Path.Combine(_folder, "plain.txt");
        // 23 is not a multiple of the 16-byte block, so this can't be whole ciphertext.
        var plain = Encoding.UTF8.GetBytes("plain text of 23 bytes.");
        File.WriteAllBytes(path, plain);

        AES.Decrypt(path);

        Assert.Equal(plain, File.ReadAllBytes(path));
    }

    [Fact]
    public void Decrypting_the_bare_8_byte_header_keeps_it()
    {
        // Nothing follows the header here, so it counts as content and stays. ToArray passes a
        // copy, which keeps the shared Header array out of the call.
        var result = AES.Decrypt(Header.ToArray());

        Assert.Equal(Header, result);
    }

    [Fact]
    public void Bytes_that_do_not_decipher_come_back_after_the_header_step()
    {
        // The text is exactly 16 bytes, one whole block, so its length alone doesn't rule it out
        // as ciphertext. The result has lost the header but is otherwise unchanged.
        var tagged = AES.ChangeHead(Encoding.ASCII.GetBytes("not a ciphertext"));

        Assert.Equal(Encoding.ASCII.GetBytes("not a ciphertext"), AES.Decrypt(tagged));
    }

    /// <summary>
    /// The cases in order: a marked header with one byte after it is removed; a header alone is
    /// kept; a different fifth byte means no header; an array shorter than the header is kept.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x61, 0x65, 0x73, 0x00, 0x31, 0, 0, 0, 9 }, new byte[] { 9 })]
    [InlineData(new byte[] { 0x61, 0x65, 0x73, 0x00, 0x31, 0, 0, 0 }, new byte[] { 0x61, 0x65, 0x73, 0x00, 0x31, 0, 0, 0 })]
    [InlineData(new byte[] { 0x61, 0x65, 0x73, 0x00, 0x32, 0, 0, 0, 9 }, new byte[] { 0x61, 0x65, 0x73, 0x00, 0x32, 0, 0, 0, 9 })]
    [InlineData(new byte[] { 1, 2 }, new byte[] { 1, 2 })]
    public void RestoreHead_removes_only_a_marked_header_of_a_longer_array(byte[] input, byte[] expected)
    {
        Assert.Equal(expected, AES.RestoreHead(input));
    }

    [Fact]
    public void ChangeHead_adds_the_marker_and_three_zero_bytes()
    {
        Assert.Equal([.. Header, 7, 8], AES.ChangeHead([7, 8]));
    }

    [Fact]
    public void Encrypting_a_missing_file_writes_the_error_log_and_does_not_raise()
    {
        var errors = new List<string>();
        // The log callback is process-wide, so the previous one is put back in the finally block
        // even if Encrypt raises.
        var previous = CipherSettings.ErrorLog;
        CipherSettings.ErrorLog = errors.Add;
        try
        {
            AES.Encrypt(Path.Combine(_folder, "missing.bin"));
        }
        finally
        {
            CipherSettings.ErrorLog = previous;
        }

        Assert.Contains(errors, line => line.Contains("missing.bin", StringComparison.Ordinal));
    }
}
