namespace Vireo;

/// <summary>The integer random range the reels draw icon kinds with.</summary>
public interface IReelRandom
{
    /// <summary>A uniformly drawn integer from <paramref name="minInclusive"/> to <paramref name="maxExclusive"/> − 1.</summary>
    int Range(int minInclusive, int maxExclusive);
}
