namespace Vireo;

/// <summary>A localised cell value of generated settings rows.</summary>
public class I18N : Verso.I18N
{
    public I18N(string? translated, string? origin)
        : base(translated, origin)
    {
    }

    /// <summary>A value not yet translated: <see cref="Verso.I18N.Translated"/> is absent.</summary>
    public I18N(string? origin)
        : base(null, origin)
    {
    }
}
