using System.Numerics;
using Platform.Content;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Skeletal;

namespace ContentTool.Importing;

/// <summary>
/// A folder named "name.skeleton": its "skeleton.json" and the pictures its attachments name, packed into the
/// skeleton's own atlas. A picture is named by its path inside the folder without extension ("parts/arm" for
/// "parts/arm.png"), as an attachment's "path" (or its name) gives it. A skeleton that does not load, or an
/// attachment without its picture, stops the build naming the JSON file and the JSON path.
/// </summary>
public sealed class SkeletonImporter : IContentImporter
{
    public const string EXTENSION = ".skeleton";
    public const string JSON_FILE = "skeleton.json";

    private static readonly string[] ImageExtensions = [".png", ".jpg", ".jpeg"];

    public string Id => "skeleton/1";

    public IAssetKind Kind => SkeletonDataAssetKind.Instance;

    public IReadOnlyList<string> Extensions { get; } = [EXTENSION];

    public IReadOnlyList<string> ExtraInputs(string sourcePath) =>
        [.. Files(sourcePath).Order(StringComparer.Ordinal)];

    public byte[] ImportStored(string sourcePath, byte[] bytes)
    {
        var jsonPath = Path.Combine(sourcePath, JSON_FILE);
        if (!File.Exists(jsonPath))
            throw new ContentToolException($"{sourcePath}: a skeleton folder needs its \"{JSON_FILE}\".");
        var json = File.ReadAllText(jsonPath);
        SkeletonData data;
        try
        {
            data = SkeletonJson.Parse(json, jsonPath);
        }
        catch (SkeletonLoadException ex)
        {
            throw new ContentToolException(ex.Message, ex);
        }

        var images = Files(sourcePath).Where(f => ImageExtensions.Contains(Path.GetExtension(f).ToLowerInvariant())).Order(StringComparer.Ordinal).ToList();
        var sources = new List<Sprite>();
        SpriteAtlas? atlas = null;
        try
        {
            foreach (var image in images)
            {
                var relative = Path.GetRelativePath(sourcePath, image).Replace(Path.DirectorySeparatorChar, '/');
                var name = relative[..^Path.GetExtension(relative).Length];
                try
                {
                    var texture = Texture2D.Decode(File.ReadAllBytes(image), name);
                    sources.Add(Sprite.Create(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f), 100f, default, name));
                }
                catch (InvalidDataException ex)
                {
                    throw new ContentToolException($"{image}: {ex.Message}", ex);
                }
            }

            if (sources.Count == 0)
                throw new ContentToolException($"{sourcePath}: a skeleton folder needs the .png or .jpg pictures of its attachments.");
            atlas = SpriteAtlas.Pack(Path.GetFileNameWithoutExtension(sourcePath.TrimEnd(Path.DirectorySeparatorChar)).ToLowerInvariant(), sources);
            try
            {
                // Checks every attachment against the packed pictures.
                _ = new SkeletonDataAsset(data, atlas);
            }
            catch (SkeletonLoadException ex)
            {
                throw new ContentToolException(ex.Message, ex);
            }

            return SkeletonDataAssetKind.EncodeStored(json, Path.GetFileName(Path.GetDirectoryName(jsonPath)) + "/" + JSON_FILE, AtlasImporter.Store(atlas));
        }
        finally
        {
            foreach (var sprite in sources)
                EngineObject.DestroyImmediate(sprite.texture);
            if (atlas is not null)
                SpriteAtlasKind.Instance.Destroy(atlas);
        }
    }

    private static IEnumerable<string> Files(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Where(f => !Path.GetRelativePath(folder, f).Split(Path.DirectorySeparatorChar).Any(part => part.StartsWith('.')));
}
