namespace Vireo.Table;

/// <summary>One column of a typed table: its position, its name and its meta cell (type word, optionally "," and a default).</summary>
public sealed class HeaderInfo
{
    public int ColumnIndex { get; set; }

    public string HeaderName { get; set; } = "";

    public string? HeaderMeta { get; set; }

    /// <summary>The text after the first "," of the meta cell, or empty.</summary>
    public string DefaultText
    {
        get
        {
            var comma = HeaderMeta?.IndexOf(',') ?? -1;
            return comma < 0 ? "" : HeaderMeta![(comma + 1)..];
        }
    }
}
