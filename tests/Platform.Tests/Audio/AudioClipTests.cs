/*
 * Covers clips made from code rather than decoded: the layout they report, reading and writing
 * samples at a frame offset, and the arguments that Create and SetData refuse.
 */
using Platform.Audio;

namespace Platform.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void Created_clip_reports_its_layout_and_takes_samples()
    {
        var clip = AudioClip.Create("beep", 4410, 2, 44100);
        Assert.Equal((2, 44100, 4410), (clip.channels, clip.frequency, clip.samples));
        Assert.Equal(0.1f, clip.length, 6);

        // The offset counts frames, not floats. Four floats are two stereo frames, which exactly
        // fill frames 4408 and 4409, the last of 4410.
        clip.SetData([0.5f, -0.5f, 0.25f, -0.25f], 4408);
        var tail = new float[8];

        // The buffer asks for four frames but two remain, so GetData returns 4, the number of
        // floats copied.
        Assert.Equal(4, clip.GetData(tail, 4408));
        Assert.Equal([0.5f, -0.5f, 0.25f, -0.25f, 0f, 0f, 0f, 0f], tail);
        Assert.Equal(1, clip.version);
    }

    [Fact]
    public void Writing_past_the_end_is_refused_and_changes_nothing()
    {
        var clip = AudioClip.Create("short", [1f, 2f], 1, 8000);
        // Two mono samples from frame 1 would need a frame 2, and the range must be checked before
        // anything is copied.
        Assert.Throws<ArgumentException>(() => clip.SetData([9f, 9f], 1));
        Assert.Equal([1f, 2f], clip.data.ToArray());
    }

    [Theory]
    [InlineData(0, 44100)]
    [InlineData(9, 44100)]
    [InlineData(1, 10)]
    public void Impossible_formats_are_refused(int channels, int frequency)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.Create("x", 10, channels, frequency));
    }

    [Fact]
    public void Samples_that_do_not_split_into_the_channels_are_refused()
    {
        Assert.Throws<ArgumentException>(() => AudioClip.Create("x", [1f, 2f, 3f], 2, 8000));
    }
}
