/*
 * Supplies font files as bytes to the font tests. Read climbs from the test output folder through
 * its parents looking for content/fonts, then tries the installed path, and throws an error naming
 * both places if neither has the font.
 */
namespace Platform.Tests.Text;

/// <summary>Finds the fonts the repository ships, or else the same fonts installed on the machine.</summary>
internal static class TestFonts
{
    /// <summary>
    /// Each access reads the file again and gives a new array.
    /// </summary>
    public static byte[] Latin => Read("DejaVuSans.ttf", "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf");

    public static byte[] Cjk => Read("DroidSansFallbackFull.ttf", "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf");

    private static byte[] Read(string shipped, string installed)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content", "fonts", shipped);
            if (File.Exists(candidate))
                return File.ReadAllBytes(candidate);
        }
        if (File.Exists(installed))
            return File.ReadAllBytes(installed);
        throw new FileNotFoundException($"Font {shipped} is neither in content/fonts above {AppContext.BaseDirectory} nor at {installed}.");
    }
}
