namespace ContentTool.Importing;

/// <summary>Chooses the importer of a content file by extension; files no importer claims are binary assets.</summary>
public sealed class ImporterRegistry
{
    private readonly Dictionary<string, IContentImporter> _byExtension = new(StringComparer.OrdinalIgnoreCase);
    private readonly TextureImporter _textures = new();

    public ImporterRegistry(IContentImporter fallback)
    {
        Fallback = fallback;
    }

    public IContentImporter Fallback { get; }

    /// <summary>The importers for scripts, texts and tables, shaders and JSON data; binary for the rest.</summary>
    public static ImporterRegistry CreateDefault()
    {
        // The build's own checks read bundles back with the default kinds.
        Platform.Skeletal.SkeletonDataAssetKind.Register();
        var registry = new ImporterRegistry(new BinaryImporter());
        registry.Add(new ScriptImporter());
        registry.Add(new TextImporter());
        registry.Add(new ShaderImporter());
        registry.Add(new DataImporter());
        registry.Add(new SpriteImporter());
        registry.Add(new AtlasImporter());
        registry.Add(new FontImporter());
        registry.Add(new AudioImporter());
        registry.Add(new CurveImporter());
        registry.Add(new GradientImporter());
        registry.Add(new AnimationClipImporter());
        registry.Add(new AnimatorControllerImporter());
        registry.Add(new ShaderDefinitionImporter());
        registry.Add(new MaterialImporter());
        registry.Add(new SkeletonImporter());
        registry.Add(new TemplateImporter(scenes: false));
        registry.Add(new TemplateImporter(scenes: true));
        return registry;
    }

    /// <summary>Claims the importer's extensions; an extension claimed twice is refused.</summary>
    public void Add(IContentImporter importer)
    {
        ArgumentNullException.ThrowIfNull(importer);
        foreach (var extension in importer.Extensions)
        {
            if (!_byExtension.TryAdd(extension, importer))
                throw new InvalidOperationException($"The extension '{extension}' is already imported by '{_byExtension[extension].Id}'.");
        }
    }

    public IContentImporter For(string extension) =>
        _byExtension.TryGetValue(extension, out var importer) ? importer : Fallback;

    /// <summary>The importer of a file: by extension, except that pictures with a ".texture.json" sidecar are plain textures.</summary>
    public IContentImporter ForFile(string fullPath)
    {
        var importer = For(Path.GetExtension(fullPath));
        if (importer is SpriteImporter && File.Exists(Path.Combine(Path.GetDirectoryName(fullPath) ?? "", Path.GetFileNameWithoutExtension(fullPath) + TextureImporter.SIDECAR)))
            return _textures;
        return importer;
    }

    /// <summary>True for sidecar files, which are inputs of the picture beside them rather than assets.</summary>
    public static bool IsSidecarOfPicture(string fullPath)
    {
        var name = Path.GetFileName(fullPath);
        foreach (var suffix in new[] { SpriteImporter.SIDECAR, TextureImporter.SIDECAR })
        {
            if (!name.EndsWith(suffix, StringComparison.OrdinalIgnoreCase))
                continue;
            var stem = Path.Combine(Path.GetDirectoryName(fullPath) ?? "", name[..^suffix.Length]);
            if (new[] { ".png", ".jpg", ".jpeg" }.Any(e => File.Exists(stem + e)))
                return true;
        }
        return false;
    }
}
