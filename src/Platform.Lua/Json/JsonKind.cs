/*
 * Names the JSON form of a table, with None for an unmarked one.
 */
namespace Platform.Lua.Json;

internal enum JsonKind
{
    None,
    Object,
    Array,
}
