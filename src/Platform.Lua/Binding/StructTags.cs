namespace Platform.Lua.Binding;

/// <summary>
/// Allocates struct tags and keeps, per tag, how to box a value read from userdata memory. Tags are
/// allocated under a lock from any thread (each environment's own); reads take no lock, so an entry is
/// a whole object written before the array that holds it is published.
/// </summary>
internal static unsafe class StructTags
{
    private static readonly Lock s_lock = new();
    private static Entry?[] s_entries = new Entry?[16];
    private static int s_count;

    internal sealed record Entry(Type Type, Func<nint, object> Box);

    internal static int Next(Type type, Func<nint, object> box)
    {
        lock (s_lock)
        {
            int id = ++s_count;
            var entries = s_entries;
            if (id >= entries.Length)
                Array.Resize(ref entries, entries.Length * 2);
            entries[id] = new Entry(type, box);
            Volatile.Write(ref s_entries, entries);
            return id;
        }
    }

    internal static Entry? Get(int tag)
    {
        var entries = Volatile.Read(ref s_entries);
        return tag > 0 && tag < entries.Length ? entries[tag] : null;
    }
}
