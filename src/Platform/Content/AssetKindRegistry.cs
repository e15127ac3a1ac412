namespace Platform.Content;

/// <summary>
/// The asset kinds bundles are read with, by kind id. <see cref="Default"/> starts with the built-in kinds;
/// the other subsystems register theirs at start-up. Safe on any thread.
/// </summary>
public sealed class AssetKindRegistry
{
    private readonly Lock _lock = new();
    private readonly Dictionary<string, IAssetKind> _byId = new(StringComparer.Ordinal);

    /// <summary>The registry bundles use unless given another.</summary>
    public static AssetKindRegistry Default { get; } = WithBuiltInKinds();

    /// <summary>A new registry holding every kind the platform defines: text, binary, shader, data, manifest, texture, sprite, atlas, font, audio, curve, gradient, shader definition, material, template and scene.</summary>
    public static AssetKindRegistry WithBuiltInKinds()
    {
        var registry = new AssetKindRegistry();
        registry.Register(TextAssetKind.Instance);
        registry.Register(BinaryAssetKind.Instance);
        registry.Register(ShaderSourceKind.Instance);
        registry.Register(DataAssetKind.Instance);
        registry.Register(ManifestAssetKind.Instance);
        registry.Register(TextureKind.Instance);
        registry.Register(SpriteKind.Instance);
        registry.Register(SpriteAtlasKind.Instance);
        registry.Register(FontKind.Instance);
        registry.Register(AudioClipKind.Instance);
        registry.Register(CurveKind.Instance);
        registry.Register(GradientKind.Instance);
        registry.Register(AnimationClipKind.Instance);
        registry.Register(AnimatorControllerKind.Instance);
        registry.Register(ShaderKind.Instance);
        registry.Register(MaterialKind.Instance);
        registry.Register(TemplateKind.Instance);
        registry.Register(SceneKind.Instance);
        return registry;
    }

    /// <summary>Adds a kind; a second kind with the same id is refused.</summary>
    public void Register(IAssetKind kind)
    {
        ArgumentNullException.ThrowIfNull(kind);
        ArgumentException.ThrowIfNullOrEmpty(kind.KindId);
        lock (_lock)
        {
            if (_byId.TryGetValue(kind.KindId, out var existing) && !ReferenceEquals(existing, kind))
                throw new InvalidOperationException($"The asset kind '{kind.KindId}' is already registered ({existing.GetType().Name}).");
            _byId[kind.KindId] = kind;
        }
    }

    public bool TryGet(string kindId, out IAssetKind kind)
    {
        lock (_lock)
            return _byId.TryGetValue(kindId, out kind!);
    }

    /// <summary>All kind ids, sorted.</summary>
    public IReadOnlyList<string> KindIds
    {
        get
        {
            lock (_lock)
                return [.. _byId.Keys.Order(StringComparer.Ordinal)];
        }
    }
}
