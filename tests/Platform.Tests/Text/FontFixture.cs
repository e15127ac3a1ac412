using Platform.Text;

namespace Platform.Tests.Text;

/// <summary>One Latin font with the CJK font as its fallback, shared by the tests of one class.</summary>
public sealed class FontFixture : IDisposable
{
    public FontFixture()
    {
        Cjk = Font.Load(TestFonts.Cjk, "DroidSansFallbackFull.ttf");
        Latin = Font.Load(TestFonts.Latin, "DejaVuSans.ttf");
        Latin.AddFallback(Cjk);
    }

    public Font Latin { get; }
    public Font Cjk { get; }

    public void Dispose()
    {
        Latin.Dispose();
        Cjk.Dispose();
    }
}
