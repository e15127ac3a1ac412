/*
 * Packs the pictures of one folder into a single atlas and encodes it for a bundle. ImportStored
 * reads the folder's settings, decodes each picture into a texture, makes a sprite from it and its
 * sidecar, packs the sprites and hands the atlas to Store, which writes the sprite data next to a
 * PNG of the packed texture. Problems in the sources are rethrown as ContentToolException naming
 * the file or folder. The decoded textures live until the stored bytes exist and are then
 * destroyed.
 */
using Platform.Content;
using Platform.Rendering;
using StbImageWriteSharp;

namespace ContentTool.Importing;

/// <summary>
/// A folder named "name.atlas" (or "name.spriteatlas", the name the sprite atlas loader asks for) of pictures (with optional ".sprite.json" sidecars) packed into one sprite atlas.
/// An "atlas.json" in the folder may set <c>{"tag": "...", "padding": 2, "maxSize": 4096}</c>; the tag defaults to
/// the folder's name without ".atlas". Sprites are named after their files without extension.
/// </summary>
public sealed class AtlasImporter : IContentImporter
{
    public const string SETTINGS_FILE = "atlas.json";

    private static readonly string[] ImageExtensions = [".png", ".jpg", ".jpeg"];

    /// <summary>
    /// These defaults hold for a folder without atlas.json and for members the file leaves out.
    /// </summary>
    private sealed record AtlasSettings
    {
        public string? Tag { get; init; }
        public int Padding { get; init; } = 2;
        public int MaxSize { get; init; } = 4096;
    }

    public string Id => "atlas/1";

    public IAssetKind Kind => SpriteAtlasKind.Instance;

    public IReadOnlyList<string> Extensions { get; } = [".atlas", ".spriteatlas"];

    /// <summary>
    /// Covers sidecars and atlas.json as well as pictures, but not dot files or subfolders. Ordinal
    /// order keeps the list independent of how the file system enumerates.
    /// </summary>
    public IReadOnlyList<string> ExtraInputs(string sourcePath) =>
        [.. Directory.EnumerateFiles(sourcePath).Where(f => !Path.GetFileName(f).StartsWith('.')).Order(StringComparer.Ordinal)];

    /// <summary>
    /// The source is a folder, so everything is read through sourcePath and the bytes parameter
    /// goes unused.
    /// </summary>
    public byte[] ImportStored(string sourcePath, byte[] bytes)
    {
        var settingsPath = Path.Combine(sourcePath, SETTINGS_FILE);
        var settings = SidecarFile.Read<AtlasSettings>(settingsPath) ?? new AtlasSettings();
        // Extensions are compared in lower case, so "A.PNG" counts. The sorted order is also the
        // order in which sprites reach the packer.
        var images = Directory.EnumerateFiles(sourcePath)
            .Where(f => !Path.GetFileName(f).StartsWith('.') && ImageExtensions.Contains(Path.GetExtension(f).ToLowerInvariant()))
            .Order(StringComparer.Ordinal)
            .ToList();
        if (images.Count == 0)
            throw new ContentToolException($"{sourcePath}: an atlas folder needs at least one .png or .jpg picture.");

        var sources = new List<Sprite>();
        var textures = new List<Texture2D>();
        try
        {
            foreach (var image in images)
            {
                var name = Path.GetFileNameWithoutExtension(image).ToLowerInvariant();
                Texture2D texture;
                try
                {
                    texture = Texture2D.Decode(File.ReadAllBytes(image), name);
                }
                catch (InvalidDataException ex)
                {
                    throw new ContentToolException($"{image}: {ex.Message}", ex);
                }
                // Recorded straight after decoding, so the finally block destroys it even if its
                // sidecar or a later picture fails.
                textures.Add(texture);
                // Built from the file name as written, not from the lower-case sprite name:
                // "Hero.png" gives sprite "hero" but looks for a sidecar starting with "Hero",
                // which matters where file names are case-sensitive.
                var sidecarPath = Path.Combine(sourcePath, Path.GetFileNameWithoutExtension(image) + SpriteImporter.SIDECAR);
                var sprite = SidecarFile.Read<SpriteSettings>(sidecarPath) ?? new SpriteSettings();
                if (sprite.Check() is { } problem)
                    throw new ContentToolException($"{sidecarPath}: {problem}.");
                try
                {
                    sources.Add(SpriteKind.Make(texture, sprite, name));
                }
                catch (ArgumentOutOfRangeException ex)
                {
                    // Argument exceptions can add the actual value on a second line; only the
                    // first is kept, so the error stays on one line.
                    throw new ContentToolException($"{image}: {ex.Message.Split(Environment.NewLine)[0]}", ex);
                }
            }
            // A trailing separator is cut first, as GetFileName would return an empty name for
            // "ui.atlas/".
            var folderName = Path.GetFileName(sourcePath.TrimEnd(Path.DirectorySeparatorChar));
            // A tag from atlas.json is used as written; only the fallback is lowered, so
            // "UI.atlas" gives "ui".
            var tag = settings.Tag ?? Path.GetFileNameWithoutExtension(folderName).ToLowerInvariant();
            SpriteAtlas atlas;
            try
            {
                atlas = SpriteAtlas.Pack(tag, sources, settings.Padding, settings.MaxSize, tag);
            }
            catch (Exception ex) when (ex is ArgumentException or InvalidOperationException)
            {
                throw new ContentToolException($"{sourcePath}: {ex.Message.Split(Environment.NewLine)[0]}", ex);
            }
            // The encoding finishes before the finally block below destroys the source textures.
            return Store(atlas);
        }
        finally
        {
            foreach (var texture in textures)
                Platform.Scene.EngineObject.DestroyImmediate(texture);
        }
    }

    /// <summary>The stored form of a packed atlas: its sprites' settings and the texture as PNG.</summary>
    internal static byte[] Store(SpriteAtlas atlas)
    {
        // The atlas must hold at least one sprite, and all of them must share one texture, since
        // only the first sprite's texture is written. The picture count check in ImportStored
        // rules out an empty folder.
        var packed = atlas.GetSprites();
        var data = new SpriteAtlasData
        {
            Tag = atlas.tag,
            Sprites = [.. packed.Select(s => new SpriteAtlasEntry(s.Name, new SpriteSettings
            {
                Rect = [s.rect.x, s.rect.y, s.rect.width, s.rect.height],
                Pivot = [s.pivot.X, s.pivot.Y],
                Border = [s.border.X, s.border.Y, s.border.Z, s.border.W],
                PixelsPerUnit = s.pixelsPerUnit,
            }))],
        };
        return SpriteAtlasKind.EncodePacked(Png(packed[0].texture), data);
    }

    private static byte[] Png(Texture2D texture)
    {
        // Textures keep the bottom row first; PNG starts at the top.
        var raw = texture.GetRawTextureData();
        // Four bytes per pixel, red, green, blue and alpha, with no padding between rows.
        var rowBytes = texture.width * 4;
        var flipped = new byte[raw.Length];
        // With a height of 3, row 0 is copied to row 2, row 1 stays and row 2 goes to row 0.
        for (var row = 0; row < texture.height; row++)
            raw.Slice(row * rowBytes, rowBytes).CopyTo(flipped.AsSpan((texture.height - 1 - row) * rowBytes));
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(flipped, texture.width, texture.height, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }
}
