using System.Text.RegularExpressions;
using Platform.Services;
using Vireo;

namespace Ext;

/// <summary>
/// Removes the temporary files a save left behind when the program was killed in the middle of it
/// (".name.{32 hex digits}.part" next to the file). Run once per writable-data folder, before the first
/// download; a temporary file another running instance still writes is left alone.
/// </summary>
internal static partial class LeftoverParts
{
    private static string? s_sweptFolder;

    public static void SweepOnce()
    {
        var folder = ApplicationPaths.PersistentDataPath;
        if (s_sweptFolder == folder || !Directory.Exists(folder))
            return;
        s_sweptFolder = folder;
        var options = new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = FileAttributes.ReparsePoint, IgnoreInaccessible = true };
        foreach (var path in Directory.EnumerateFiles(folder, ".*.part", options))
        {
            if (!PartName().IsMatch(Path.GetFileName(path)))
                continue;
            try
            {
                // A save in progress holds its file exclusively.
                using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
                {
                }
                File.Delete(path);
            }
            catch (Exception busy) when (busy is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Downloader: the temporary file '{path}' is in use or cannot be removed: {busy.Message}");
            }
        }
    }

    [GeneratedRegex(@"^\..+\.[0-9a-f]{32}\.part$", RegexOptions.CultureInvariant)]
    private static partial Regex PartName();
}
