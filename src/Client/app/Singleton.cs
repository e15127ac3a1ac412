namespace Vireo;

/// <summary>A single instance of <typeparamref name="T"/>, made on first access with its parameterless constructor and never replaced.</summary>
public static class Singleton<T>
    where T : class, new()
{
    private static readonly Lazy<T> s_instance = new(() => new T(), LazyThreadSafetyMode.ExecutionAndPublication);

    public static T Instance => s_instance.Value;
}
