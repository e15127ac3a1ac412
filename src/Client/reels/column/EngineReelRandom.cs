using Platform.Services;

namespace Vireo;

/// <summary>
/// <see cref="IReelRandom"/> over the engine's shared random numbers, so <see cref="EngineRandom.InitState"/>
/// repeats the reels' draws too. What views use unless told otherwise.
/// </summary>
public sealed class EngineReelRandom : IReelRandom
{
    public static EngineReelRandom Instance { get; } = new();

    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
            throw new ArgumentOutOfRangeException(nameof(maxExclusive), maxExclusive,
                $"The random range {minInclusive} .. {maxExclusive} is empty.");
        return EngineRandom.Range(minInclusive, maxExclusive);
    }
}
