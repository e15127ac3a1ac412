/*
 * Turns Roslyn type symbols into C# source text that moves values between Lua and .NET. Classify
 * maps a type to a MarshalKind, and the methods that read, push, test, rank or name a type switch
 * on that kind. Read and Push call Reader and Pusher for the inner types of composites, and these
 * recurse back while adding named helpers to a shared buffer. Require has to see a signature's
 * types before Read meets a delegate among them, because it assigns the converter names Read looks
 * up. Take HelperSource, Delegates and Collections after the last such call, since they grow with
 * each new type.
 */
using System.Text;
using Microsoft.CodeAnalysis;

namespace Platform.Lua.Generator;

/// <summary>
/// Classifies types and writes the C# expressions that read them from the Lua stack, push them and
/// test them for overload choice. Composite kinds use small helper functions (readers and pushers)
/// collected here and emitted once per assembly.
/// </summary>
internal sealed class Marshaller
{
    /// <summary>
    /// Spelled with global:: so the generated text resolves whatever namespace or using directives
    /// surround it.
    /// </summary>
    internal const string Interop = "global::Platform.Lua.Binding.LuaInterop";
    internal const string Native = "global::Platform.Lua.Binding.LuaNative";
    /// <summary>
    /// Has no namespace qualifier, so the generated code that calls a helper must be able to see
    /// this class by its simple name.
    /// </summary>
    internal const string HelperClass = "LuaMarshalHelpers";

    /// <summary>
    /// Held by reference, not copied: a type the caller adds later changes what Classify answers
    /// for it, from BoxedStruct to Struct.
    /// </summary>
    private readonly HashSet<ITypeSymbol> _exported;
    /// <summary>
    /// Keyed by the text Name returns, as are the pushers, delegates and collection keys, so two
    /// symbols that print alike share one helper.
    /// </summary>
    private readonly Dictionary<string, string> _readers = new();
    private readonly Dictionary<string, string> _pushers = new();
    private readonly StringBuilder _helpers = new();
    private readonly Dictionary<string, (INamedTypeSymbol Type, string Name)> _delegates = new();
    /// <summary>
    /// Keeps the order in which the types were first met; the key set beside it only stops a type
    /// from being added twice.
    /// </summary>
    private readonly List<INamedTypeSymbol> _collections = new();
    private readonly HashSet<string> _collectionKeys = new();
    private readonly Compilation _compilation;

    public Marshaller(Compilation compilation, HashSet<ITypeSymbol> exported)
    {
        _compilation = compilation;
        _exported = exported;
    }

    /// <summary>
    /// A live view of the dictionary. Calling Require with a new delegate type while enumerating it
    /// throws, so finish registering first. Read emits calls to these names on the helper class, so
    /// the class has to define a converter under each one.
    /// </summary>
    public IEnumerable<(INamedTypeSymbol Type, string Name)> Delegates => _delegates.Values;

    /// <summary>Closed List/Dictionary types met in signatures; they get bindings too.</summary>
    public List<INamedTypeSymbol> Collections => _collections;

    /// <summary>
    /// Holds only method declarations, without a class around them. They take helper addresses with
    /// &amp;, so the enclosing class must be compiled as unsafe.
    /// </summary>
    public string HelperSource => _helpers.ToString();

    /// <summary>
    /// Gives both the dictionary key and the spelling used in generated code. Dropping the
    /// annotation makes string and string? one entry, while int? is a value type and stays distinct
    /// from int.
    /// </summary>
    public static string Name(ITypeSymbol t)
    {
        if (t.IsReferenceType)
            t = t.WithNullableAnnotation(NullableAnnotation.NotAnnotated);
        return t.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);
    }

    public MarshalKind Classify(ITypeSymbol t) => Classify(t, 0);

    /// <summary>
    /// The order of the tests matters, since a type can satisfy several of them: int? is also a
    /// value type and byte[] is also an array, so the narrower case comes first.
    /// </summary>
    private MarshalKind Classify(ITypeSymbol t, int depth)
    {
        // Bounds the nesting and also ends the recursion for a delegate that mentions itself,
        // which becomes Unsupported. Four Lists around an int put the int at depth 4 and pass; a
        // fifth puts it at depth 5, and Unsupported then spreads outward to the whole type.
        if (depth > 4)
            return MarshalKind.Unsupported;
        switch (t.SpecialType)
        {
            case SpecialType.System_Void: return MarshalKind.Void;
            case SpecialType.System_Boolean: return MarshalKind.Boolean;
            case SpecialType.System_SByte: return MarshalKind.SByte;
            case SpecialType.System_Byte: return MarshalKind.Byte;
            case SpecialType.System_Int16: return MarshalKind.Int16;
            case SpecialType.System_UInt16: return MarshalKind.UInt16;
            case SpecialType.System_Int32: return MarshalKind.Int32;
            case SpecialType.System_UInt32: return MarshalKind.UInt32;
            case SpecialType.System_Int64: return MarshalKind.Int64;
            case SpecialType.System_UInt64: return MarshalKind.UInt64;
            case SpecialType.System_Char: return MarshalKind.Char;
            case SpecialType.System_Single: return MarshalKind.Single;
            case SpecialType.System_Double: return MarshalKind.Double;
            case SpecialType.System_Decimal: return MarshalKind.Decimal;
            case SpecialType.System_String: return MarshalKind.String;
            case SpecialType.System_Object: return MarshalKind.Any;
            case SpecialType.System_Collections_IEnumerator: return MarshalKind.Enumerator;
        }
        if (t is IArrayTypeSymbol array)
        {
            if (array.Rank != 1)
                return MarshalKind.Unsupported;
            // Tested before the general array case, so byte[] travels as one Lua string and not as
            // a table of integers.
            if (array.ElementType.SpecialType == SpecialType.System_Byte)
                return MarshalKind.Bytes;
            // An array is only as good as its element: int[][] works because int[] does, while an
            // array of Span-like or open generic elements is refused.
            return IsValue(Classify(array.ElementType, depth + 1)) ? MarshalKind.Array : MarshalKind.Unsupported;
        }
        // Type parameters and pointers are not named types and stop here, as do ref structs, which
        // cannot be boxed or used as type arguments to ordinary generics.
        if (t is not INamedTypeSymbol named || t.IsRefLikeType || named.IsUnboundGenericType)
            return MarshalKind.Unsupported;
        if (named.TypeKind == TypeKind.Enum)
            return MarshalKind.Enum;
        // Has to precede the value type test below, which would otherwise take int? for a
        // BoxedStruct.
        if (named.OriginalDefinition.SpecialType == SpecialType.System_Nullable_T)
        {
            var inner = Classify(named.TypeArguments[0], depth + 1);
            return inner is MarshalKind.Unsupported or MarshalKind.Nullable ? MarshalKind.Unsupported : MarshalKind.Nullable;
        }
        // Rejects types still open in a type parameter, such as List<T> inside a generic class, or
        // a type nested in such a class, because generated code has no T to name.
        if (ContainsTypeParameter(named))
            return MarshalKind.Unsupported;
        // Compares the generic definition, so List<int> and List<string> both print as List<T>.
        // The cases must spell the type parameters as the definitions do. Interfaces such as
        // IList<int> do not match and end as Object.
        string full = named.OriginalDefinition.ToDisplayString();
        switch (full)
        {
            case "Platform.Lua.LuaTable": return MarshalKind.LuaTable;
            case "Platform.Lua.LuaFunction": return MarshalKind.LuaFunction;
            case "System.Collections.Generic.List<T>":
                return IsValue(Classify(named.TypeArguments[0], depth + 1)) ? MarshalKind.List : MarshalKind.Unsupported;
            case "System.Collections.Generic.Dictionary<TKey, TValue>":
                return IsValue(Classify(named.TypeArguments[0], depth + 1)) && IsValue(Classify(named.TypeArguments[1], depth + 1))
                    ? MarshalKind.Dictionary
                    : MarshalKind.Unsupported;
        }
        // The depth is passed unchanged because IsSupportedDelegate adds one for each parameter
        // and for the result.
        if (named.TypeKind == TypeKind.Delegate)
            return IsSupportedDelegate(named, depth) ? MarshalKind.Delegate : MarshalKind.Unsupported;
        // Struct needs both conditions: an exported struct with a string field is not unmanaged,
        // so it becomes BoxedStruct just like a struct that is not exported.
        if (named.IsValueType)
            return _exported.Contains(named) && named.IsUnmanagedType ? MarshalKind.Struct : MarshalKind.BoxedStruct;
        // Export is not checked here, so a class or interface outside the exported set is still an
        // Object.
        if (named.TypeKind is TypeKind.Class or TypeKind.Interface)
            return MarshalKind.Object;
        return MarshalKind.Unsupported;
    }

    /// <summary>
    /// Void is legal only as a return type, so it is refused as an element, key, value or parameter
    /// along with Unsupported.
    /// </summary>
    private static bool IsValue(MarshalKind k) => k is not (MarshalKind.Unsupported or MarshalKind.Void);

    /// <summary>
    /// Looks through array elements, type arguments and enclosing types, so Outer&lt;T&gt;.Inner
    /// counts as open although Inner has no arguments of its own.
    /// </summary>
    private static bool ContainsTypeParameter(ITypeSymbol t) => t switch
    {
        ITypeParameterSymbol => true,
        IArrayTypeSymbol a => ContainsTypeParameter(a.ElementType),
        INamedTypeSymbol n => n.TypeArguments.Any(ContainsTypeParameter) || n.ContainingType is { } c && ContainsTypeParameter(c),
        _ => false,
    };

    private bool IsSupportedDelegate(INamedTypeSymbol d, int depth)
    {
        var invoke = d.DelegateInvokeMethod;
        if (invoke is null || invoke.ReturnsByRef)
            return false;
        // A single out, ref or in parameter, or one of a type that cannot cross, makes the whole
        // delegate unsupported.
        if (invoke.Parameters.Any(p => p.RefKind != RefKind.None || !IsValue(Classify(p.Type, depth + 1))))
            return false;
        return invoke.ReturnsVoid || IsValue(Classify(invoke.ReturnType, depth + 1));
    }

    /// <summary>Registers what a signature type needs (delegate converters, collection bindings).</summary>
    public void Require(ITypeSymbol t)
    {
        var kind = Classify(t);
        switch (kind)
        {
            case MarshalKind.Delegate:
            {
                var d = (INamedTypeSymbol)t;
                string key = Name(d);
                if (_delegates.ContainsKey(key))
                    return;
                // Stored before the recursion, so nested delegates get the next numbers: for
                // Func<Action, int> the Func is ToDelegate0 and the Action ToDelegate1. The names
                // therefore depend on the order of the Require calls.
                _delegates[key] = (d, "ToDelegate" + _delegates.Count);
                var invoke = d.DelegateInvokeMethod!;
                foreach (var p in invoke.Parameters)
                    Require(p.Type);
                // The result needs registering as well as the parameters, because a delegate may
                // return another delegate or a collection.
                if (!invoke.ReturnsVoid)
                    Require(invoke.ReturnType);
                return;
            }
            case MarshalKind.Array:
                Require(((IArrayTypeSymbol)t).ElementType);
                return;
            case MarshalKind.Nullable:
                Require(((INamedTypeSymbol)t).TypeArguments[0]);
                return;
            case MarshalKind.List:
            case MarshalKind.Dictionary:
            {
                var n = (INamedTypeSymbol)t;
                if (_collectionKeys.Add(Name(n)))
                    _collections.Add(n);
                // Arguments are visited too: Dictionary<string, List<int>> registers itself and
                // then List<int>.
                foreach (var a in n.TypeArguments)
                    Require(a);
                return;
            }
        }
    }

    // ------------------------------------------------------------------ reads

    /// <summary>An expression reading stack slot <paramref name="index"/> as <paramref name="t"/>.</summary>
    public string Read(ITypeSymbol t, string state, string index, string member, string position)
    {
        // These are fragments of C# source, not values, and are pasted in as given; Reader passes
        // the names of its helper's own parameters.
        string args = $"{state}, {index}, {member}, {position}";
        string n = Name(t);
        switch (Classify(t))
        {
            case MarshalKind.Boolean: return $"{Interop}.ToBoolean({args})";
            case MarshalKind.SByte: return $"{Interop}.ToSByte({args})";
            case MarshalKind.Byte: return $"{Interop}.ToByte({args})";
            case MarshalKind.Int16: return $"{Interop}.ToInt16({args})";
            case MarshalKind.UInt16: return $"{Interop}.ToUInt16({args})";
            case MarshalKind.Int32: return $"{Interop}.ToInt32({args})";
            case MarshalKind.UInt32: return $"{Interop}.ToUInt32({args})";
            case MarshalKind.Int64: return $"{Interop}.ToInt64({args})";
            case MarshalKind.UInt64: return $"{Interop}.ToUInt64({args})";
            case MarshalKind.Char: return $"{Interop}.ToChar({args})";
            case MarshalKind.Single: return $"{Interop}.ToSingle({args})";
            case MarshalKind.Double: return $"{Interop}.ToDouble({args})";
            case MarshalKind.Decimal: return $"{Interop}.ToDecimal({args})";
            case MarshalKind.String: return $"{Interop}.ToText({args})";
            case MarshalKind.Bytes: return $"{Interop}.ToBytes({args})";
            case MarshalKind.Enum: return $"{Interop}.ToEnum<{n}>({args})";
            case MarshalKind.LuaTable: return $"{Interop}.ToLuaTable({args})";
            case MarshalKind.LuaFunction: return $"{Interop}.ToLuaFunction({args})";
            case MarshalKind.Any: return $"{Interop}.ToAny({args})";
            case MarshalKind.Enumerator: return $"{Interop}.ToEnumerator({args})";
            case MarshalKind.Object: return $"{Interop}.ToObject<{n}>({args})";
            case MarshalKind.Struct: return $"{Interop}.ToStruct<{n}>({args})";
            case MarshalKind.BoxedStruct: return $"{Interop}.ToBoxedStruct<{n}>({args})";
            // Throws KeyNotFoundException while generating if Require has not registered this
            // delegate type.
            case MarshalKind.Delegate: return $"{HelperClass}.{_delegates[n].Name}({args})";
            // The inner reader is handed over as a function pointer. For int? the text ends in
            // &LuaMarshalHelpers.Read0 when int is the first type to need a reader, and Read0
            // calls ToInt32.
            case MarshalKind.Nullable:
            {
                var inner = ((INamedTypeSymbol)t).TypeArguments[0];
                return $"{Interop}.ToNullable<{Name(inner)}>({args}, &{HelperClass}.{Reader(inner)})";
            }
            case MarshalKind.Array:
            {
                var e = ((IArrayTypeSymbol)t).ElementType;
                return $"{Interop}.ToArray<{Name(e)}>({args}, &{HelperClass}.{Reader(e)})";
            }
            case MarshalKind.List:
            {
                var e = ((INamedTypeSymbol)t).TypeArguments[0];
                return $"{Interop}.ToList<{Name(e)}>({args}, &{HelperClass}.{Reader(e)})";
            }
            case MarshalKind.Dictionary:
            {
                var k = ((INamedTypeSymbol)t).TypeArguments[0];
                var v = ((INamedTypeSymbol)t).TypeArguments[1];
                return $"{Interop}.ToDictionary<{Name(k)}, {Name(v)}>({args}, &{HelperClass}.{Reader(k)}, &{HelperClass}.{Reader(v)})";
            }
            // An Unsupported type ends here and yields its default value without a look at the
            // stack.
            default:
                return $"default({n})";
        }
    }

    /// <summary>A helper <c>T R(nint L, int i, string m, int p)</c> for composite reads; returns its name.</summary>
    public string Reader(ITypeSymbol t)
    {
        string n = Name(t);
        if (_readers.TryGetValue(n, out var name))
            return name;
        name = "Read" + _readers.Count;
        // Recorded before the body is built, because Read may ask for more readers and the count
        // must have moved on. For int[][] with no readers yet, the element int[] takes Read0 and
        // its int takes Read1, though Read1 is written to the buffer first.
        _readers[n] = name;
        string body = Read(t, "L", "i", "m", "p");
        _helpers.AppendLine($"        internal static {n} {name}(nint L, int i, string m, int p) => {body};");
        return name;
    }

    // ------------------------------------------------------------------ pushes

    /// <summary>A statement pushing <paramref name="value"/> of type <paramref name="t"/>.</summary>
    public string Push(ITypeSymbol t, string state, string value)
    {
        // Each template uses the value text once, so an expression with side effects runs once.
        // The brackets in the numeric casts make the cast cover the whole expression, as in
        // (long)(a + b).
        string n = Name(t);
        switch (Classify(t))
        {
            case MarshalKind.Boolean: return $"{Native}.lua_pushboolean({state}, ({value}) ? 1 : 0);";
            case MarshalKind.SByte:
            case MarshalKind.Byte:
            case MarshalKind.Int16:
            case MarshalKind.UInt16:
            case MarshalKind.Int32:
            case MarshalKind.UInt32:
            case MarshalKind.Int64:
            case MarshalKind.Char:
                return $"{Native}.lua_pushinteger({state}, (long)({value}));";
            // Lua integers are signed 64-bit, so values above long.MaxValue wrap: ulong.MaxValue
            // arrives as -1. The unchecked keeps this from throwing in a checked build.
            case MarshalKind.UInt64: return $"{Native}.lua_pushinteger({state}, unchecked((long)({value})));";
            // Unchecked as well, since an enum may have ulong as its underlying type.
            case MarshalKind.Enum: return $"{Native}.lua_pushinteger({state}, unchecked((long)({value})));";
            // A decimal is narrowed to double here, so digits beyond double precision are lost.
            case MarshalKind.Single:
            case MarshalKind.Double:
            case MarshalKind.Decimal:
                return $"{Native}.lua_pushnumber({state}, (double)({value}));";
            case MarshalKind.String: return $"{Interop}.PushString({state}, {value});";
            case MarshalKind.Bytes: return $"{Interop}.PushBytes({state}, (byte[])({value}));";
            case MarshalKind.Struct: return $"{Interop}.PushStruct<{n}>({state}, {value});";
            case MarshalKind.Object:
            case MarshalKind.Enumerator:
            case MarshalKind.Delegate:
            // Collections are pushed as objects, not copied to tables, which is why Require
            // collects their closed types for bindings. Arrays take the element-by-element path
            // below.
            case MarshalKind.List:
            case MarshalKind.Dictionary:
                return $"{Interop}.PushObject({state}, {value});";
            case MarshalKind.Nullable:
            {
                var inner = ((INamedTypeSymbol)t).TypeArguments[0];
                return $"{Interop}.PushNullable<{Name(inner)}>({state}, {value}, &{HelperClass}.{Pusher(inner)});";
            }
            case MarshalKind.Array:
            {
                var e = ((IArrayTypeSymbol)t).ElementType;
                return $"{Interop}.PushArray<{Name(e)}>({state}, {value}, &{HelperClass}.{Pusher(e)});";
            }
            // Reached by Any, LuaTable, LuaFunction and BoxedStruct.
            default:
                return $"{Interop}.PushAny({state}, {value});";
        }
    }

    /// <summary>
    /// Counts separately from the readers, so one type may have Read0 and Push3. As in Reader, the
    /// name is recorded before the body is built, so nested types get numbers of their own.
    /// </summary>
    public string Pusher(ITypeSymbol t)
    {
        string n = Name(t);
        if (_pushers.TryGetValue(n, out var name))
            return name;
        name = "Push" + _pushers.Count;
        _pushers[n] = name;
        string body = Push(t, "L", "v");
        _helpers.AppendLine($"        internal static void {name}(nint L, {n} v) {{ {body} }}");
        return name;
    }

    // ------------------------------------------------------------------ overload tests

    /// <summary>A boolean expression: could slot <paramref name="index"/> be read as <paramref name="t"/>?</summary>
    public string Check(ITypeSymbol t, string index)
    {
        // The state is written as L here and is not a parameter as in Read, so the generated code
        // around a test must have L in scope. Reference kinds accept nil and plain value kinds do
        // not, so a nil argument rules out an int overload but not a string one.
        string n = Name(t);
        switch (Classify(t))
        {
            case MarshalKind.Boolean: return $"{Interop}.IsBoolean(L, {index})";
            case MarshalKind.SByte:
            case MarshalKind.Byte:
            case MarshalKind.Int16:
            case MarshalKind.UInt16:
            case MarshalKind.Int32:
            case MarshalKind.UInt32:
            case MarshalKind.Int64:
            case MarshalKind.UInt64:
            case MarshalKind.Enum:
                return $"{Interop}.IsInteger(L, {index})";
            // A char may come as a code number or as text, so a string argument can match both a
            // char and a string overload.
            case MarshalKind.Char: return $"({Interop}.IsInteger(L, {index}) || {Interop}.IsString(L, {index}))";
            case MarshalKind.Single:
            case MarshalKind.Double:
            case MarshalKind.Decimal:
                return $"{Interop}.IsNumber(L, {index})";
            // Both kinds share one test, so it cannot tell a string overload from a byte[] one.
            case MarshalKind.String:
            case MarshalKind.Bytes:
                return $"{Interop}.IsStringOrNil(L, {index})";
            case MarshalKind.LuaTable: return $"{Interop}.IsTableOrNil(L, {index})";
            case MarshalKind.LuaFunction: return $"{Interop}.IsFunctionOrNil(L, {index})";
            case MarshalKind.Delegate: return $"({Interop}.IsFunctionOrNil(L, {index}) || {Interop}.IsObjectOrNil<{n}>(L, {index}))";
            case MarshalKind.Object: return $"{Interop}.IsObjectOrNil<{n}>(L, {index})";
            case MarshalKind.Struct: return $"{Interop}.IsStruct<{n}>(L, {index})";
            // Adds nil to the inner test: for int? in slot 2 the text is (IsNil(L, 2) ||
            // IsInteger(L, 2)), each call with its class prefix.
            case MarshalKind.Nullable:
                return $"({Interop}.IsNil(L, {index}) || {Check(((INamedTypeSymbol)t).TypeArguments[0], index)})";
            // Takes a Lua table or an existing native object. The elements are not part of the
            // test, so one table fits both List<int> and List<string>.
            case MarshalKind.Array:
            case MarshalKind.List:
            case MarshalKind.Dictionary:
            case MarshalKind.Enumerator:
                return $"({Interop}.IsTableOrNil(L, {index}) || {Interop}.IsObjectOrNil<{n}>(L, {index}))";
            // Any and BoxedStruct match whatever is in the slot. Rank gives them its highest
            // number so that they are tried after narrower overloads.
            default:
                return "true";
        }
    }

    /// <summary>Lower is more specific; overloads are tried most specific first.</summary>
    public int Rank(ITypeSymbol t) => Classify(t) switch
    {
        MarshalKind.Any or MarshalKind.BoxedStruct => 4,
        MarshalKind.Nullable => 2,
        MarshalKind.Single or MarshalKind.Double or MarshalKind.Decimal => 1,
        MarshalKind.Object => ((ITypeSymbol)t).TypeKind == TypeKind.Interface ? 1 : 0,
        _ => 0,
    };

    /// <summary>The Lua-side name of a type for error messages.</summary>
    public string LuaTypeName(ITypeSymbol t) => Classify(t) switch
    {
        MarshalKind.Boolean => "boolean",
        MarshalKind.SByte or MarshalKind.Byte or MarshalKind.Int16 or MarshalKind.UInt16 or MarshalKind.Int32
            or MarshalKind.UInt32 or MarshalKind.Int64 or MarshalKind.UInt64 or MarshalKind.Enum => "integer",
        MarshalKind.Char => "integer",
        MarshalKind.Single or MarshalKind.Double or MarshalKind.Decimal => "number",
        MarshalKind.String or MarshalKind.Bytes => "string",
        MarshalKind.LuaTable => "table",
        MarshalKind.LuaFunction or MarshalKind.Delegate => "function",
        MarshalKind.Any => "any",
        MarshalKind.Array or MarshalKind.List or MarshalKind.Dictionary => "table",
        _ => t.Name,
    };

    public bool IsEngineObject(ITypeSymbol t)
    {
        // Null when the compilation has no such type; no base compares equal to null, so the
        // answer is then false.
        var engine = _compilation.GetTypeByMetadataName("Platform.Scene.EngineObject");
        // Starts at the type itself, so EngineObject counts too. Arrays and type parameters give
        // null at the cast and interfaces have no base type, so they return false.
        for (var b = t as INamedTypeSymbol; b is not null; b = b.BaseType)
        {
            if (SymbolEqualityComparer.Default.Equals(b, engine))
                return true;
        }
        return false;
    }
}
