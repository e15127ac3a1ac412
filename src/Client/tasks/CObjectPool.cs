namespace Vireo;

/// <summary>A class-wide registry that gives objects integer ids, counting from 100. Main thread only.</summary>
public static class CObjectPool
{
    public const int FIRST_ID = 100;

    public static Dictionary<int, object> Objects { get; } = [];

    public static int ObjectIdGenerator { get; private set; } = FIRST_ID;

    /// <summary>The next id; each call takes a new one.</summary>
    public static int GetObjectId() => ObjectIdGenerator++;

    public static void SetObject(int uid, object obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        Objects[uid] = obj;
    }

    public static void RemoveObject(int uid) => Objects.Remove(uid);

    /// <summary>Makes a new <typeparamref name="T"/> and registers it under the next id.</summary>
    public static T CreateObject<T>(out int objectId) where T : new()
    {
        var obj = new T();
        objectId = GetObjectId();
        Objects[objectId] = obj;
        return obj;
    }

    /// <summary>Forgets every entry and starts the ids at 100 again, for a test that starts another run.</summary>
    internal static void ResetForTests()
    {
        Objects.Clear();
        ObjectIdGenerator = FIRST_ID;
    }
}
