namespace Vireo;

/// <summary>A list of callbacks that can be walked with the empty entries skipped.</summary>
/// <typeparam name="T">A callback (delegate) type; any other type is refused at construction.</typeparam>
public class VDelegateList<T> : List<T>
    where T : class
{
    public delegate void DelegateListAction(T item);

    /// <exception cref="ArgumentException">"{T's name} is not a delegate type".</exception>
    public VDelegateList()
    {
        if (!typeof(Delegate).IsAssignableFrom(typeof(T)))
            throw new ArgumentException(typeof(T).Name + " is not a delegate type");
    }

    /// <summary>Calls <paramref name="doAction"/> for every non-null item, in index order.</summary>
    public void EachNotNull(DelegateListAction doAction)
    {
        ArgumentNullException.ThrowIfNull(doAction);
        for (var i = 0; i < Count; i++)
        {
            var item = this[i];
            if (item is not null)
                doAction(item);
        }
    }
}
