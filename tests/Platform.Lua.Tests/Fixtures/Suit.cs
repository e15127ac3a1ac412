/*
 * Names three values starting at 1, so default(Suit) matches none.
 */
namespace Platform.Lua.Tests.Fixtures;

[LuaExport]
public enum Suit
{
    Hearts = 1,
    Diamonds = 2,
    Spades = 3,
}
