namespace Vireo;

/// <summary>
/// <see cref="IReelRandom"/> over its own seeded <see cref="System.Random"/>: repeatable draws for one view
/// that no other caller of the engine's random numbers can disturb (tests, replays). Main thread only.
/// </summary>
public sealed class SystemReelRandom : IReelRandom
{
    private readonly Random _random;

    public SystemReelRandom(int seed) => _random = new Random(seed);

    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
            throw new ArgumentOutOfRangeException(nameof(maxExclusive), maxExclusive,
                $"The random range {minInclusive} .. {maxExclusive} is empty.");
        return _random.Next(minInclusive, maxExclusive);
    }
}
