namespace Platform.Rendering;

/// <summary>A renderer that draws with a <see cref="MaterialPropertyBlock"/> of its own over its shared material.</summary>
public interface IPropertyBlockRenderer
{
    bool HasPropertyBlock();

    /// <summary>Fills <paramref name="properties"/> with the renderer's values (emptied when it has none).</summary>
    void GetPropertyBlock(MaterialPropertyBlock properties);

    /// <summary>Takes a copy of <paramref name="properties"/>' values; null or an empty block removes them.</summary>
    void SetPropertyBlock(MaterialPropertyBlock? properties);
}
