using System.Text;
using Platform.Services;

namespace Vireo;

/// <summary>
/// The small start-up switch files ("IsFishApp", "SDKDebug"): the writable-data copy first, then the package
/// copy; the exact text "true" turns a switch on. Main thread.
/// </summary>
internal static class SwitchFile
{
    public const string ON = "true";

    /// <summary>True when the file's text is exactly "true" (no trimming).</summary>
    public static bool IsOn(string fileName) => ReadText(fileName) == ON;

    /// <summary>The file's UTF-8 text, or "" when neither copy exists or it cannot be read.</summary>
    public static string ReadText(string fileName)
    {
        foreach (var folder in (string[])[ApplicationPaths.PersistentDataPath, ApplicationPaths.StreamingAssetsPath])
        {
            var path = Path.Combine(folder, fileName);
            if (!File.Exists(path))
                continue;
            try
            {
                return Encoding.UTF8.GetString(File.ReadAllBytes(path));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("Cannot read the switch file {0}: {1}", path, e.Message);
                return "";
            }
        }
        return "";
    }
}
