/*
 * Pins the results of VTool's static helpers, from rounding, bit packing and number texts to clock
 * arithmetic and plane geometry. The tests share no state and pass literal inputs straight to the
 * helpers. The time test alone replaces the platform clock, for the length of its using scope.
 */
using System.Numerics;
using Platform.Timing;
using Vireo;

namespace Client.Tests.app;

public class VToolTests
{
    /// <summary>
    /// 6 lies as far from 4 as from 8 and gives 8, while 5 is nearer to 4. Negative input gives 1,
    /// the lowest power.
    /// </summary>
    [Theory]
    [InlineData(0L, 1L)]
    [InlineData(3L, 4L)]      // a tie goes up
    [InlineData(5L, 4L)]
    [InlineData(6L, 8L)]
    [InlineData(1000L, 1024L)]
    [InlineData(-7L, 1L)]
    public void GetNearestPower2(long value, long expected) => Assert.Equal(expected, VTool.GetNearestPower2(value));

    [Fact]
    public void Bits_split_and_join()
    {
        // The low half is -1, all bits set, so a sign extension leaking upwards would spoil the 7
        // read back from the high half.
        Assert.Equal(-1, VTool.LowInt(VTool.MakeLong(-1, 7)));
        Assert.Equal(7, VTool.HiInt(VTool.MakeLong(-1, 7)));
        Assert.Equal(0x1234, VTool.LoWord(VTool.MakeDword(0x1234, 0xABCD)));
        Assert.Equal(0xABCD, VTool.HiWord(VTool.MakeDword(0x1234, 0xABCD)));
        Assert.Equal(6, VTool.GetGCD(-12, 18));
        Assert.True(VTool.CheckPow2(64));
        // Zero needs its own case, because the usual test value & (value - 1) also gives 0 for it.
        Assert.False(VTool.CheckPow2(0));
        Assert.Equal(5, VTool.IntLerp(0, 10, 0.5f));
        // The factor is clamped to 1: a factor of 3 gives the end value 10, not 30.
        Assert.Equal(10, VTool.IntLerp(0, 10, 3f));
    }

    /// <summary>
    /// The one decimal is cut, not rounded, so 1999 stays 1.9K; a zero decimal is dropped, as in
    /// 2M.
    /// </summary>
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(999L, "999")]
    [InlineData(1500L, "1.5K")]
    [InlineData(1999L, "1.9K")]
    [InlineData(2_000_000L, "2M")]
    [InlineData(-3_400_000_000L, "-3.4B")]
    public void HumanizeNumber(long value, string expected) => Assert.Equal(expected, VTool.HumanizeNumber(value));

    /// <summary>
    /// 90,061 is 86,400 + 3,600 + 60 + 1, one of each unit. Negative spans show as zero.
    /// </summary>
    [Theory]
    [InlineData(-5L, "00:00")]
    [InlineData(65L, "01:05")]
    [InlineData(3_661L, "01:01:01")]
    [InlineData(90_061L, "1d 01:01:01")]
    public void HumanizeTimeString(long seconds, string expected) => Assert.Equal(expected, VTool.HumanizeTimeString(seconds));

    [Theory]
    [InlineData("hELLO wORLD", "Hello world", "Hello World")]
    [InlineData("", "", "")]
    [InlineData("a  b", "A  b", "A  B")]
    public void Cases(string text, string sentence, string title)
    {
        Assert.Equal(sentence, VTool.ToSentenceCase(text));
        Assert.Equal(title, VTool.ToTitleCase(text));
    }

    /// <summary>
    /// A single number fills both ends, and a reversed pair is put in order: 5~2 gives 2 and 5.
    /// </summary>
    [Theory]
    [InlineData("3", 3f, 3f)]
    [InlineData("5~2", 2f, 5f)]
    [InlineData("-1,1.5", -1f, 1.5f)]
    public void ParseMinMaxNumber(string text, float min, float max) => Assert.Equal(new Vector2(min, max), VTool.ParseMinMaxNumber(text));

    [Theory]
    [InlineData("")]
    [InlineData("a~b")]
    [InlineData("1~2~3")]
    public void ParseMinMaxNumber_names_a_bad_text(string text) =>
        Assert.Contains($"'{text}'", Assert.Throws<FormatException>(() => VTool.ParseMinMaxNumber(text)).Message, StringComparison.Ordinal);

    [Fact]
    public void Texts_numbers_and_paths()
    {
        Assert.Equal("1,234,567", VTool.NumberFormatTo3(1234567));
        Assert.True(VTool.IsNumber("-1.5e3"));
        Assert.False(VTool.IsNumber("1,5"));
        Assert.Equal("ui", VTool.GetRootPathName("/ui/shop/icon.k"));
        Assert.Equal("http://x/y", VTool.FormatToAssetUrl("http://x/y"));
        Assert.StartsWith("file://", VTool.FormatToAssetUrl("some/file.txt"), StringComparison.Ordinal);
        Assert.True(VTool.Match("spin-42", @"\d+$"));
        // {1} asks for a second argument and only one is passed.
        Assert.Contains("does not fit", Assert.Throws<FormatException>(() => VTool.FormatArgs("{1}", "only one")).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Times_come_from_the_platform_clock()
    {
        var instant = new DateTime(2026, 3, 1, 23, 59, 0, DateTimeKind.Utc);
        // The override supplies local time, so the helpers have to convert back to UTC and the
        // result does not depend on the machine's time zone.
        using var clock = RealTimeClock.Override(localNow: () => instant.ToLocalTime());
        long seconds = VTool.GetUtcSeconds();
        Assert.Equal(new DateTimeOffset(instant).ToUnixTimeSeconds(), seconds);
        Assert.Equal(seconds * 1000, VTool.GetUtcMilliseconds());
        Assert.Equal("2026-03-01 23:59:00", VTool.GetDateTimeByUtcSeconds(seconds));
        Assert.Equal("2026-03-01 23:59:00", VTool.GetDateTimeByUtcMilliseconds(seconds * 1000));
        Assert.Equal(1, VTool.GetDeltaDay(seconds, seconds + 120));   // past midnight
        // Whole elapsed hours count, not changes of the clock's hour: 3,599 seconds after 23:59 is
        // already 00:58:59, yet the result is 0.
        Assert.Equal(0, VTool.GetDeltaHours(seconds, seconds + 3599));
        Assert.Equal(2, VTool.GetDeltaMinutes(seconds, seconds + 120));
        Assert.Equal(seconds / 86_400, VTool.GetUtcDay());
    }

    [Fact]
    public void Plane_geometry()
    {
        Assert.Equal(90f, VTool.Angle(Vector2.UnitX, Vector2.UnitY), 3);
        Assert.Equal(270f, VTool.GetNormalizedAngle(-90f));
        // A marker value: the two lines are parallel, so the call must return false and leave the
        // point untouched.
        var point = new Vector2(9, 9);
        Assert.False(VTool.LineIntersectionPoint(Vector2.Zero, Vector2.UnitX, Vector2.UnitY, new Vector2(1, 1), ref point));
        Assert.Equal(new Vector2(9, 9), point);
        Assert.Equal([new Vector2(0, 2), new Vector2(4, 2)], VTool.GetParallelPoints(Vector2.Zero, new Vector2(4, 0), 2));
        var npc = VTool.GetSmartNpcPoints(Vector2.Zero, 1, 4);
        Assert.Equal(0f, npc[0].X, 4);
        Assert.Equal(1f, npc[0].Y, 4);
        Assert.Equal(1f, npc[1].X, 4);   // clockwise: the second to the right
        Assert.Equal(new byte[] { 0, 0, 0x80, 0x3F, 0, 0, 0, 0x40 }, VTool.StructToBytes(new Vector2(1, 2)));
    }
}
