namespace Platform.Rendering;

/// <summary>The property block a renderer owns: none until values are set, emptied values drop it.</summary>
internal struct RendererProperties
{
    private MaterialPropertyBlock? _own;
    private bool _set;

    /// <summary>What the renderer draws with over its material, or null.</summary>
    public readonly MaterialPropertyBlock? Block => _set ? _own : null;

    public readonly bool Has => _set;

    public readonly void CopyTo(MaterialPropertyBlock properties)
    {
        ArgumentNullException.ThrowIfNull(properties);
        if (_set)
            properties.CopyFrom(_own!);
        else
            properties.Clear();
    }

    public void Set(MaterialPropertyBlock? properties)
    {
        if (properties is null || properties.isEmpty)
        {
            _set = false;
            return;
        }
        // The block object is kept across sets, so a renderer tinted every frame allocates nothing once warm.
        (_own ??= new MaterialPropertyBlock()).CopyFrom(properties);
        _set = true;
    }
}
