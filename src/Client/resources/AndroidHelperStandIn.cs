using System.IO.Compression;
using System.Text;
using Platform.Services;

namespace Vireo;

/// <summary>
/// The desktop stand-in of the framework's Java asset helper: answers "isAssetExists", "getAssetString" and
/// "getAssetBytes" (paths relative to the package content folder) from the "assets/" folder of the install
/// archive, a zip file. Registered through the Java bridge registry; thread-safe (each call opens the archive).
/// </summary>
public static class AndroidHelperStandIn
{
    /// <summary>The Java class name of the asset helper.</summary>
    public const string CLASS_NAME = "com.halden.vireo.AndroidHelper";

    private const string ASSETS_FOLDER = "assets/";

    /// <summary>
    /// Registers the stand-in over <paramref name="installArchivePath"/>, or over the install folder path
    /// (which on Android is the install archive) when null; dispose the result to remove it.
    /// </summary>
    public static IDisposable Register(string? installArchivePath = null)
    {
        string Archive() => installArchivePath ?? ApplicationPaths.DataPath;
        var standIn = new JavaClassStandIn(CLASS_NAME)
            .StaticMethod("isAssetExists", call => Read(Archive(), call.Arg<string>(0), bytes: false) is not null)
            .StaticMethod("getAssetBytes", call => Require(Archive(), call.Arg<string>(0)))
            .StaticMethod("getAssetString", call => Encoding.UTF8.GetString(Require(Archive(), call.Arg<string>(0))));
        return JavaStandIns.Register(standIn);
    }

    private static byte[] Require(string archive, string path) =>
        Read(archive, path, bytes: true)
        ?? throw new JavaBridgeException($"AndroidHelper: the asset '{path}' is not in the install archive '{archive}'.");

    private static byte[]? Read(string archive, string? path, bool bytes)
    {
        var name = ASSETS_FOLDER + (path ?? "").Replace('\\', '/').TrimStart('/');
        try
        {
            using var zip = ZipFile.OpenRead(archive);
            var entry = zip.GetEntry(name);
            if (entry is null || name.EndsWith('/'))
                return null;
            if (!bytes)
                return [];
            using var stream = entry.Open();
            var buffer = new MemoryStream(checked((int)entry.Length));
            stream.CopyTo(buffer);
            return buffer.ToArray();
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            throw new JavaBridgeException($"AndroidHelper: the install archive '{archive}' cannot be read: {e.Message}", e);
        }
    }
}
