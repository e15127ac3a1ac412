/*
 * Checks the number text in two parts: the formatting as a plain function of value and culture,
 * and the roll that counts up to a target over several frames. The roll tests share Make, which
 * returns the control together with the Text it writes to, and they move time on through the rig's
 * frames.
 */
using System.Globalization;
using System.Numerics;
using Platform.UI;
using Vireo.UI;

namespace Client.Tests.ui.controls;

[Collection(ClientCollection.Name)]
public sealed class NumberTextExtTests : IDisposable
{
    private readonly UiRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// 9,999 is still written in full, while 10,050 is shortened and keeps two decimals. The unit
    /// is chosen before rounding: 999,999,999 is counted in millions, 999.999999 rounds up, and the
    /// result reads 1,000M and not 1B.
    /// </summary>
    public static TheoryData<double, bool, string, string> Displays() => new()
    {
        // value, abbreviated, invariant culture, comma-decimal culture
        { 9_999, true, "9,999", "9.999" },
        { 12_500, true, "12.5K", "12,5K" },
        { 1_500_000, true, "1.5M", "1,5M" },
        { 2_000_000_000, true, "2B", "2B" },
        { 999_999_999, true, "1,000M", "1.000M" },
        { 10_050, true, "10.05K", "10,05K" },
        { 1_234_567, false, "1,234,567", "1.234.567" },
        { 0, true, "0", "0" },
    };

    [Theory]
    [MemberData(nameof(Displays))]
    public void Numbers_read_the_same_in_both_cultures_but_for_their_separators(double value, bool abbreviate, string invariant, string comma)
    {
        Assert.Equal(invariant, NumberFormat.Format(value, abbreviate, CultureInfo.InvariantCulture));
        // German swaps the two separators, a dot for groups and a comma for decimals; the unit
        // letters stay the same.
        Assert.Equal(comma, NumberFormat.Format(value, abbreviate, CultureInfo.GetCultureInfo("de-DE")));
    }

    /// <summary>
    /// The object is built inactive and switched on last, so that isAbbreviation is already set
    /// when the control becomes active.
    /// </summary>
    private (NumberTextExt Number, Text Text) Make()
    {
        var rt = _rig.Element("Balance", Vector2.Zero, new Vector2(300, 60), active: false);
        var text = rt.sceneObject.AddComponent<Text>();
        var number = rt.sceneObject.AddComponent<NumberTextExt>();
        number.isAbbreviation = true;
        rt.sceneObject.SetActive(true);
        return (number, text);
    }

    [Fact]
    public void A_roll_climbs_frame_by_frame_and_ends_on_the_target_with_its_function_once()
    {
        var (number, text) = Make();
        var ends = 0;
        number.Change(0, 1_000_000, 1f, () => ends++);
        // The text is hidden right after Change and shown again once frames have run, so the old
        // number is not seen while the roll gets started.
        Assert.False(text.enabled);
        _rig.Frames(2);
        Assert.True(text.enabled);
        Assert.Equal(0, ends);
        // More frames than the roll needs, so an end function that ran again in a later frame
        // would push the count past 1.
        _rig.Frames(3);
        Assert.Equal("1M", text.text);
        Assert.Equal(1, ends);
        Assert.Equal(0f, number.surplusTime);
    }

    [Fact]
    public void A_lower_target_shows_at_once_and_adding_keeps_the_end_function()
    {
        var (number, text) = Make();
        number.Value = 800;
        var calls = new List<string>();
        // 500 is below the 800 on show, so there is nothing to climb: the text and the end
        // function both come within the call, before any frame.
        number.Change(500, 1f, () => calls.Add("f"));
        Assert.Equal("500", text.text);
        Assert.Equal(["f"], calls);

        number.Change(20_000, 2f, () => calls.Add("g"));
        _rig.Frames(1);
        // The 100 is added to the target and not to the number reached so far: 20,000 + 100 gives
        // 20.1K. The null does not replace g, which still runs once at the new end.
        number.ChangeByAdd(100, 2f, null);
        _rig.Frames(10);
        Assert.Equal("20.1K", text.text);
        Assert.Equal(["f", "g"], calls);
    }

    [Fact]
    public void A_negative_number_is_refused_with_an_error_and_the_text_keeps_its_number()
    {
        var (number, text) = Make();
        number.Value = 12_500;
        // Both ways in, Change and the setter, refuse a negative number with an error of their
        // own, which makes the two errors counted below. The 12,500 set before stays.
        number.Change(-5, 1f, null);
        number.Value = -1;
        Assert.Equal(12_500, number.Value);
        Assert.Equal("12.5K", text.text);
        Assert.Equal(2, _rig.Errors.Count(e => e.Contains("negative", StringComparison.Ordinal)));
    }
}
