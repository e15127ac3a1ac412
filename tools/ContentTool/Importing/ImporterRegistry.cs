namespace ContentTool.Importing;

/// <summary>Chooses the importer of a content file by extension; files no importer claims are binary assets.</summary>
public sealed class ImporterRegistry
{
    private readonly Dictionary<string, IContentImporter> _byExtension = new(StringComparer.OrdinalIgnoreCase);

    public ImporterRegistry(IContentImporter fallback)
    {
        Fallback = fallback;
    }

    public IContentImporter Fallback { get; }

    /// <summary>The importers for scripts, texts and tables, shaders and JSON data; binary for the rest.</summary>
    public static ImporterRegistry CreateDefault()
    {
        var registry = new ImporterRegistry(new BinaryImporter());
        registry.Add(new ScriptImporter());
        registry.Add(new TextImporter());
        registry.Add(new ShaderImporter());
        registry.Add(new DataImporter());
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
}
