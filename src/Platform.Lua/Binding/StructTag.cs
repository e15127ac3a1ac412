using System.ComponentModel;

namespace Platform.Lua.Binding;

/// <summary>A process-wide small number for each struct type that crosses into Lua by value.</summary>
[EditorBrowsable(EditorBrowsableState.Never)]
public static unsafe class StructTag<T> where T : unmanaged
{
    public static readonly int Id = StructTags.Next(typeof(T), static p => *(T*)p);
}
