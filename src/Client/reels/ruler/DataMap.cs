namespace Vireo;

/// <summary>A value with links to its neighbours: a big icon's cell id and the cells left, right, above and below it.</summary>
public sealed class DataMap<T>
{
    public T? Data;
    public DataMap<T>? Left;
    public DataMap<T>? Right;
    public DataMap<T>? Top;
    public DataMap<T>? Bottom;
}
