using System.Security.Cryptography;

namespace Vireo;

/// <summary>
/// The content cipher: AES-128 in ECB mode with PKCS#7 padding behind an 8-byte tagged header
/// (61 65 73 00 31, then three zero bytes). Bytes that do not decipher pass through, so plain
/// bundles open unchanged. Failures are only written to the error log. Safe on any thread.
/// </summary>
public static class AES
{
    private const int HEADER_LENGTH = 8;
    private const int BLOCK = 16;

    private static ReadOnlySpan<byte> Marker => [0x61, 0x65, 0x73, 0x00, 0x31];

    /// <summary>Replaces the file by its enciphered form with the header.</summary>
    public static void Encrypt(string path)
    {
        try
        {
            var plain = File.ReadAllBytes(path);
            WriteWhole(path, Encrypt(plain));
        }
        catch (Exception ex)
        {
            CipherSettings.ErrorLog($"AES.Encrypt failed for '{path}': {ex}");
        }
    }

    /// <summary>Replaces the file by its deciphered form; a file that does not decipher keeps its bytes after the header step.</summary>
    public static void Decrypt(string path)
    {
        try
        {
            var stored = File.ReadAllBytes(path);
            WriteWhole(path, Decrypt(stored));
        }
        catch (Exception ex)
        {
            CipherSettings.ErrorLog($"AES.Decrypt failed for '{path}': {ex}");
        }
    }

    /// <summary>The header followed by the ciphertext of <paramref name="plain"/>.</summary>
    public static byte[] Encrypt(byte[] plain)
    {
        ArgumentNullException.ThrowIfNull(plain);
        using var aes = CreateCipher();
        var output = new byte[HEADER_LENGTH + aes.GetCiphertextLengthEcb(plain.Length, PaddingMode.PKCS7)];
        WriteHeader(output);
        aes.EncryptEcb(plain, output.AsSpan(HEADER_LENGTH), PaddingMode.PKCS7);
        return output;
    }

    /// <summary>The plaintext, or the input after the header step when it does not decipher.</summary>
    public static byte[] Decrypt(byte[] stored)
    {
        ArgumentNullException.ThrowIfNull(stored);
        var body = HasHeader(stored) ? stored.AsSpan(HEADER_LENGTH) : stored.AsSpan();
        return TryDecrypt(body) ?? RestoreHead(stored);
    }

    // ECB blocks are independent, so the padded last block is deciphered (and its padding checked) first;
    // the rest then goes straight into one array of the exact plaintext length, with no second copy.
    private static byte[]? TryDecrypt(ReadOnlySpan<byte> body)
    {
        if (body.Length == 0 || body.Length % BLOCK != 0)
            return null;
        try
        {
            using var aes = CreateCipher();
            Span<byte> tail = stackalloc byte[BLOCK];
            var tailLength = aes.DecryptEcb(body[^BLOCK..], tail, PaddingMode.PKCS7);
            var headLength = body.Length - BLOCK;
            var plain = GC.AllocateUninitializedArray<byte>(headLength + tailLength);
            if (headLength > 0)
                aes.DecryptEcb(body[..headLength], plain.AsSpan(0, headLength), PaddingMode.None);
            tail[..tailLength].CopyTo(plain.AsSpan(headLength));
            return plain;
        }
        catch (CryptographicException)
        {
            return null;
        }
    }

    /// <summary>A new array 8 bytes longer: the header followed by <paramref name="data"/>.</summary>
    public static byte[] ChangeHead(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var output = new byte[HEADER_LENGTH + data.Length];
        WriteHeader(output);
        data.CopyTo(output, HEADER_LENGTH);
        return output;
    }

    /// <summary>The input without its header when it is longer than the header and begins with the marker; otherwise the input itself.</summary>
    public static byte[] RestoreHead(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return HasHeader(data) ? data[HEADER_LENGTH..] : data;
    }

    private static bool HasHeader(byte[] data) => data.Length > HEADER_LENGTH && data.AsSpan(0, Marker.Length).SequenceEqual(Marker);

    private static void WriteHeader(Span<byte> output)
    {
        Marker.CopyTo(output);
        output[Marker.Length..HEADER_LENGTH].Clear();
    }

    private static Aes CreateCipher()
    {
        var aes = System.Security.Cryptography.Aes.Create();
        aes.Key = CipherSettings.AesKey;
        return aes;
    }

    private static void WriteWhole(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.Read);
        stream.Write(bytes);
        stream.SetLength(bytes.Length);
    }
}
