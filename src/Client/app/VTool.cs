using System.Security.Cryptography;
using System.Text;

namespace Vireo;

/// <summary>Small helpers of the framework.</summary>
public static partial class VTool
{
    /// <summary>Upper-case hexadecimal of bytes 4 to 11 of the MD5 digest of the text's UTF-8 bytes (16 characters).</summary>
    public static string MD5_16bit(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Span<byte> digest = stackalloc byte[16];
#pragma warning disable CA5351 // a short name digest, not a security check
        MD5.HashData(Encoding.UTF8.GetBytes(text), digest);
#pragma warning restore CA5351
        return Convert.ToHexString(digest.Slice(4, 8));
    }
}
