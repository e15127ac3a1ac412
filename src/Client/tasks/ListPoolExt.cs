namespace Vireo;

/// <summary>
/// Pooled lists of any element type, for code that needs a scratch list per call (mesh rebuilds, queries)
/// without allocating one each time. Lists come back empty. Main thread only.
/// </summary>
public static class ListPoolExt<T>
{
    private static readonly ObjectPoolExt<List<T>> s_ListPool = new(null, static list => list.Clear());

    /// <summary>An empty list from the pool.</summary>
    public static List<T> Get() => s_ListPool.Get();

    /// <summary>Empties <paramref name="list"/> and gives it back.</summary>
    public static void Release(List<T> list) => s_ListPool.Release(list);

    /// <summary>Lists ever made for this element type.</summary>
    public static int CountAll => s_ListPool.countAll;

    /// <summary>Lists handed out and not given back.</summary>
    public static int CountActive => s_ListPool.countActive;
}
