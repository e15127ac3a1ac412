/*
 * Pins down the contract of the shared random source: which bounds a range includes, what happens
 * when bounds are equal or reversed, and that a seed fixes the sequence. Tests that look at many
 * draws call InitState first, so a result is the same on each run and not a matter of luck. The
 * sequence is process-wide, so the class runs in the non-parallel collection; a draw from
 * elsewhere would shift the results.
 */
using Platform.Services;

namespace Platform.Tests.Services;

[Collection(GlobalStateCollection.Name)]
public class EngineRandomTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 3)]
    [InlineData(10, 14)]
    [InlineData(int.MaxValue - 2, int.MaxValue)]
    public void Int_range_excludes_the_upper_bound_and_reaches_every_other_value(int min, int max)
    {
        EngineRandom.InitState(1234);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            var value = EngineRandom.Range(min, max);
            // InRange includes both ends, hence max - 1. For int.MaxValue - 2 to int.MaxValue only
            // two values are possible.
            Assert.InRange(value, min, max - 1);
            seen.Add(value);
        }
        // From -3 to 3 this expects six values, -3 to 2.
        Assert.Equal(max - min, seen.Count);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(10, 3)]
    [InlineData(int.MaxValue, int.MinValue)]
    public void Int_range_gives_min_when_max_is_not_above_it(int min, int max)
    {
        Assert.Equal(min, EngineRandom.Range(min, max));
    }

    [Fact]
    public void Int_range_covers_the_whole_int_span()
    {
        EngineRandom.InitState(99);
        // The width of this range, 4294967295, does not fit in an int, so a plain max - min would
        // overflow.
        var values = Enumerable.Range(0, 1000).Select(_ => EngineRandom.Range(int.MinValue, int.MaxValue)).ToArray();
        Assert.Contains(values, v => v < 0);
        Assert.Contains(values, v => v > 0);
        Assert.DoesNotContain(int.MaxValue, values);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2.5f, 7.25f)]
    [InlineData(3f, -3f)]
    [InlineData(0.1f, 0.1f)]
    public void Float_range_stays_within_both_bounds(float min, float max)
    {
        EngineRandom.InitState(7);
        // Reversed bounds are accepted: 3 and -3 give values from -3 to 3. Unlike the int range,
        // max itself is allowed.
        var low = Math.Min(min, max);
        var high = Math.Max(min, max);
        for (var i = 0; i < 2000; i++)
            Assert.InRange(EngineRandom.Range(min, max), low, high);
        for (var i = 0; i < 2000; i++)
            Assert.InRange(EngineRandom.Value, 0f, 1f);
    }

    [Fact]
    public void A_seed_gives_the_same_sequence_and_another_seed_another()
    {
        // ToArray draws at once, so the 50 ints always come before the 50 floats in the sequence.
        static (int[] Ints, float[] Floats) Draw(int seed)
        {
            EngineRandom.InitState(seed);
            return (Enumerable.Range(0, 50).Select(_ => EngineRandom.Range(0, 1000)).ToArray(),
                Enumerable.Range(0, 50).Select(_ => EngineRandom.Range(-1f, 1f)).ToArray());
        }

        var first = Draw(42);
        var again = Draw(42);
        var other = Draw(43);

        Assert.Equal(first.Ints, again.Ints);
        Assert.Equal(first.Floats, again.Floats);
        Assert.NotEqual(first.Ints, other.Ints);
        // Pinned, so the sequence cannot change unnoticed between versions.
        EngineRandom.InitState(42);
        Assert.Equal(PinnedSequence(), Enumerable.Range(0, 5).Select(_ => EngineRandom.Range(0, 1_000_000)).ToArray());
    }

    /// <summary>
    /// Valid only straight after InitState(42) and for Range(0, 1_000_000); a change to the
    /// generator or to how it maps onto a range alters these numbers.
    /// </summary>
    private static int[] PinnedSequence() => [949220, 680503, 395852, 610204, 434164];
}
