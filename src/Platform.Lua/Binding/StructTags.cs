namespace Platform.Lua.Binding;

/// <summary>Allocates struct tags and keeps, per tag, how to box a value read from userdata memory.</summary>
internal static unsafe class StructTags
{
    private static readonly Lock s_lock = new();
    private static Entry[] s_entries = new Entry[16];
    private static int s_count;

    internal readonly record struct Entry(Type Type, Func<nint, object> Box);

    internal static int Next(Type type, Func<nint, object> box)
    {
        lock (s_lock)
        {
            int id = ++s_count;
            if (id >= s_entries.Length)
                Array.Resize(ref s_entries, s_entries.Length * 2);
            s_entries[id] = new Entry(type, box);
            return id;
        }
    }

    internal static Entry? Get(int tag)
    {
        var entries = s_entries;
        return tag > 0 && tag < entries.Length && entries[tag].Type is not null ? entries[tag] : null;
    }
}
