namespace Vireo;

/// <summary>
/// <see cref="IReelRandom"/> over <see cref="System.Random"/>; seed it for repeatable draws.
/// <see cref="Shared"/> is what views use unless told otherwise. Main thread only.
/// </summary>
public sealed class SystemReelRandom : IReelRandom
{
    private readonly Random _random;

    public SystemReelRandom() => _random = new Random();

    public SystemReelRandom(int seed) => _random = new Random(seed);

    public static IReelRandom Shared { get; set; } = new SystemReelRandom();

    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
            throw new ArgumentOutOfRangeException(nameof(maxExclusive), maxExclusive,
                $"The random range {minInclusive} .. {maxExclusive} is empty.");
        return _random.Next(minInclusive, maxExclusive);
    }
}
