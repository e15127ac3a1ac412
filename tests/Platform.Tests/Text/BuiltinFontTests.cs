/*
 * Checks that the three listed names, whatever their letter case, give the very same Font object
 * from Font.GetBuiltin, that its CJK characters come from a fallback and not from itself, and that
 * an unknown name is refused.
 */
using Platform.Text;

namespace Platform.Tests.Text;

public class BuiltinFontTests
{
    [Theory]
    [InlineData("Arial.ttf")]
    [InlineData("arial.TTF")]
    [InlineData("DejaVuSans.ttf")]
    public void Built_in_names_draw_Latin_and_CJK_from_the_shipped_fonts(string name)
    {
        var font = Font.GetBuiltin(name);

        Assert.Same(Font.GetBuiltin("Arial.ttf"), font);
        Assert.True(font.HasOwnCharacter('A'));
        Assert.False(font.HasOwnCharacter('中'));
        Assert.True(font.HasCharacter('中'));
    }

    [Fact]
    public void An_unknown_name_is_refused_by_name()
    {
        var e = Assert.Throws<ArgumentException>(() => Font.GetBuiltin("Comic.ttf"));
        Assert.Contains("'Comic.ttf' is not a built-in font", e.Message, StringComparison.Ordinal);
    }
}
