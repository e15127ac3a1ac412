using System.Runtime.InteropServices;

namespace Platform.Lua.Binding;

/// <summary>
/// The first bytes of every userdata the bridge makes. Objects keep a GC handle; structs keep
/// their value right after the header (at <see cref="ValueOffset"/>), so no managed box exists.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal struct UserDataHeader
{
    public const uint MagicValue = 0x4F525656; // "VVRO"
    public const int ValueOffset = 16;

    public uint Magic;
    /// <summary>0 for objects, otherwise the struct tag of the value type.</summary>
    public int StructTag;
    public nint Handle;
}
