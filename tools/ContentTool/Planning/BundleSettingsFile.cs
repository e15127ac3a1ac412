/*
 * Reads and validates a folder's bundle settings, turning each mistake it detects into a
 * ContentToolException that names the file. Read parses the JSON, refuses unknown fields, then
 * takes "pack", "path" and "dependencies" in turn and checks how they combine. The resulting
 * record keeps dependencies as written; ContentPlanner later resolves them to bundles and decides
 * what an absent path means.
 */
using System.Text.Json;

namespace ContentTool.Planning;

/// <summary>
/// A folder's "bundle.json": <c>{"pack": "folder" | "files" | "raw", "path": "asset path prefix", "dependencies": ["content path", ...]}</c>.
/// Every field is optional. "raw" ships the folder's files unchanged under the output folder at "path" (spelled as
/// given, case kept) and their relative paths.
/// </summary>
public sealed record BundleSettingsFile(string SourcePath, bool PackFolder, string? MountPath, IReadOnlyList<string> Dependencies)
{
    /// <summary>The folder's files are copied unchanged, not made into bundles.</summary>
    public bool Raw { get; init; }

    /// <summary>"path" as written (slashes trimmed, case kept), for raw files.</summary>
    public string? RawMountPath { get; init; }

    public const string FILE_NAME = "bundle.json";

    /// <summary>
    /// A new field must be added here as well as read below, or files using it are refused.
    /// Matching is case-sensitive.
    /// </summary>
    private static readonly HashSet<string> KnownFields = new(StringComparer.Ordinal) { "pack", "path", "dependencies" };

    public static BundleSettingsFile Read(string path)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(File.ReadAllBytes(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException ex)
        {
            // LineNumber counts from zero, hence the added one.
            throw new ContentToolException($"{path}: not valid JSON at line {ex.LineNumber + 1}: {ex.Message}", ex);
        }
        // The strings taken out below are separate copies, so the record stays usable after the
        // document is disposed.
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new ContentToolException($"{path}: expected a JSON object.");
            foreach (var property in root.EnumerateObject())
            {
                if (!KnownFields.Contains(property.Name))
                    throw new ContentToolException($"{path}: unknown field '{property.Name}' (known: pack, path, dependencies).");
            }

            // An empty object is valid and packs the folder as one bundle.
            var packFolder = true;
            var raw = false;
            if (root.TryGetProperty("pack", out var pack))
            {
                packFolder = pack.ValueKind == JsonValueKind.String ? pack.GetString() switch
                {
                    "folder" => true,
                    "files" => false,
                    "raw" => false,
                    _ => throw new ContentToolException($"{path}: field 'pack' is '{pack.GetString()}'; expected \"folder\", \"files\" or \"raw\"."),
                }
                : throw new ContentToolException($"{path}: field 'pack' must be a text, \"folder\", \"files\" or \"raw\".");
                // Both "files" and "raw" leave packFolder false, so this flag is what tells them
                // apart.
                raw = pack.GetString() == "raw";
            }

            string? mount = null;
            if (root.TryGetProperty("path", out var mountValue))
            {
                mount = mountValue.ValueKind == JsonValueKind.String
                    ? ContentPaths.Normalize(mountValue.GetString()!)
                    : throw new ContentToolException($"{path}: field 'path' must be a text.");
                // The rooted check uses the text as written, because Normalize has already trimmed
                // the slash that would give "/ui" away. An inner empty part, as in "a//b", is
                // refused, but a wholly empty path passes and means the root.
                if (Path.IsPathRooted(mountValue.GetString()!) || mount.Split('/').Any(s => s is "." or ".." || (s.Length == 0 && mount.Length > 0)))
                    throw new ContentToolException($"{path}: field 'path' is '{mountValue.GetString()}'; it must be a relative asset path without '.' or '..' parts.");
            }

            var dependencies = new List<string>();
            if (root.TryGetProperty("dependencies", out var list))
            {
                if (list.ValueKind != JsonValueKind.Array)
                    throw new ContentToolException($"{path}: field 'dependencies' must be a list of content paths.");
                foreach (var item in list.EnumerateArray())
                {
                    if (item.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(item.GetString()))
                        throw new ContentToolException($"{path}: every entry of 'dependencies' must be a non-empty content path.");
                    dependencies.Add(item.GetString()!);
                }
            }
            // Checked after both fields are read, so their order in the file does not matter.
            if (raw && dependencies.Count > 0)
                throw new ContentToolException($"{path}: raw files are not bundles, so they have no 'dependencies'.");
            // When "path" is absent, mountValue is still the default element, whose kind is
            // Undefined, and this gives null. For "Docs\Fonts/" the bundle mount is "docs/fonts"
            // while this value is "Docs/Fonts".
            var rawMount = mountValue.ValueKind == JsonValueKind.String ? mountValue.GetString()!.Replace('\\', '/').Trim('/') : null;
            return new BundleSettingsFile(path, packFolder, mount, dependencies) { Raw = raw, RawMountPath = rawMount };
        }
    }
}
