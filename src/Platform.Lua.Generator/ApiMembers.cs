/*
 * Starts with empty lists, a null indexer and no length, and checks nothing itself: entries keep
 * the order and duplicates they are added with, and methods or operators carry their overloads as
 * one list per entry.
 */
using Microsoft.CodeAnalysis;

namespace Platform.Lua.Generator;

/// <summary>The members one binding registers, kept for the API reference and the definition file.</summary>
internal sealed class ApiMembers
{
    public List<(ISymbol Symbol, ITypeSymbol Type, bool IsStatic, bool CanRead, bool CanWrite)> Fields { get; } = new();

    public List<(string Name, List<IMethodSymbol> Overloads, bool IsStatic)> Methods { get; } = new();

    public List<(string LuaName, List<IMethodSymbol> Overloads)> Operators { get; } = new();

    public List<IEventSymbol> Events { get; } = new();

    public List<IMethodSymbol> Constructors { get; } = new();

    public List<IFieldSymbol> Constants { get; } = new();

    public IPropertySymbol? Indexer { get; set; }

    public bool HasLength { get; set; }
}
