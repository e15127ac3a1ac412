namespace Platform.Text;

/// <summary>
/// The fonts that ship with the program, in a "fonts" folder beside it (the build copies them from
/// content/fonts). Every built-in name draws with DejaVu Sans, with Droid Sans Fallback behind it for
/// Chinese, Japanese and Korean; "Arial.ttf" is the name game content asks for. The font is loaded on first
/// use and shared by every name for the run. Main thread only.
/// </summary>
internal static class BuiltinFonts
{
    public const string PrimaryFile = "DejaVuSans.ttf";
    public const string FallbackFile = "DroidSansFallbackFull.ttf";

    private static readonly string[] s_names = ["Arial.ttf", PrimaryFile];
    private static Font? s_font;

    /// <summary>Where the font files are read from.</summary>
    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "fonts");

    public static Font Get(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!s_names.Contains(name, StringComparer.OrdinalIgnoreCase))
            throw new ArgumentException($"'{name}' is not a built-in font; the built-in fonts are {string.Join(", ", s_names)}.", nameof(name));
        if (s_font is { IsDestroyed: false } font)
            return font;
        font = Font.Load(Read(PrimaryFile), PrimaryFile);
        font.AddFallback(Font.Load(Read(FallbackFile), FallbackFile));
        s_font = font;
        return font;
    }

    private static byte[] Read(string file)
    {
        var path = Path.Combine(Folder, file);
        if (!File.Exists(path))
            throw new FileNotFoundException($"The built-in font file {path} is missing; the program ships it in its fonts folder.", path);
        return File.ReadAllBytes(path);
    }
}
