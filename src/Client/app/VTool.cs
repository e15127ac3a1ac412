using System.Security.Cryptography;
using System.Text;
using Platform.Lua;

namespace Vireo;

/// <summary>
/// Small helpers of the framework, for the scripts and the framework alike: digests (here), numbers and bits,
/// texts, times, plane geometry, scene objects, and the machine (in the other parts of this class).
/// </summary>
[LuaExport]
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

    /// <summary>Lower-case hexadecimal MD5 digest of the bytes (32 characters).</summary>
    public static string MD5_bytes(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
#pragma warning disable CA5351 // file and content digests the scripts compare, not a security check
        return Convert.ToHexStringLower(MD5.HashData(bytes));
#pragma warning restore CA5351
    }

    /// <summary>Lower-case hexadecimal MD5 digest of what is left of the stream, read to its end.</summary>
    public static string MD5_Stream(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
#pragma warning disable CA5351
        return Convert.ToHexStringLower(MD5.HashData(stream));
#pragma warning restore CA5351
    }

    /// <summary>
    /// Lower-case hexadecimal MD5 digest of a file of the writable-data folder (the path is relative to it);
    /// "" for a path outside the folder or a file that does not exist or cannot be read, with an error logged.
    /// </summary>
    public static string MD5_File(string path)
    {
        if (!Ext.DataFolderPath.TryResolve(path, out string full, out string problem))
        {
            Log.Error($"VTool.MD5_File: {problem}");
            return "";
        }
        try
        {
            using var file = File.OpenRead(full);
            return MD5_Stream(file);
        }
        catch (Exception failed) when (failed is IOException or UnauthorizedAccessException)
        {
            Log.Error($"VTool.MD5_File: cannot read '{path}': {failed.Message}");
            return "";
        }
    }
}
