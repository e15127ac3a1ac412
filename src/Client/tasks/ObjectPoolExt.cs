namespace Vireo;

/// <summary>
/// A pool of plain objects: <see cref="Get"/> hands out an idle element or makes one, <see cref="Release"/> takes
/// it back. An element already idle is refused, so two owners never share one object. Main thread only.
/// </summary>
public sealed class ObjectPoolExt<T> where T : class, new()
{
    public const string DOUBLE_RELEASE = "Internal error. Trying to destroy object that is already released to pool.";

    private readonly Stack<T> m_Stack = new();
    // The idle elements by identity, so a second release is found wherever it sits in the stack.
    private readonly HashSet<T> m_Idle = new(ReferenceEqualityComparer.Instance);
    private readonly Action<T>? m_ActionOnGet;
    private readonly Action<T>? m_ActionOnRelease;

    public ObjectPoolExt(Action<T>? actionOnGet, Action<T>? actionOnRelease)
    {
        m_ActionOnGet = actionOnGet;
        m_ActionOnRelease = actionOnRelease;
    }

    /// <summary>Elements ever made by this pool.</summary>
    public int countAll { get; private set; }

    /// <summary>Elements handed out and not given back.</summary>
    public int countActive => countAll - countInactive;

    /// <summary>Idle elements.</summary>
    public int countInactive => m_Stack.Count;

    public T Get()
    {
        T element;
        if (m_Stack.Count == 0)
        {
            element = new T();
            countAll++;
        }
        else
        {
            element = m_Stack.Pop();
            m_Idle.Remove(element);
        }
        m_ActionOnGet?.Invoke(element);
        return element;
    }

    /// <summary>Gives <paramref name="element"/> back; one that is idle already is refused with an error line.</summary>
    public void Release(T element)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (!m_Idle.Add(element))
        {
            Log.Error(DOUBLE_RELEASE);
            return;
        }
        m_ActionOnRelease?.Invoke(element);
        m_Stack.Push(element);
    }
}
