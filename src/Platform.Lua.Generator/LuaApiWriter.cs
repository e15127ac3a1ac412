using System.Globalization;
using System.Text;
using Microsoft.CodeAnalysis;

namespace Platform.Lua.Generator;

/// <summary>
/// Writes what the bindings register as two texts: a Markdown reference, one section per class, and a definition
/// file in the annotation format Lua language servers read. Members a class takes from an exported base are listed
/// under the base.
/// </summary>
internal sealed class LuaApiWriter
{
    private static readonly HashSet<string> Keywords = new()
    {
        "and", "break", "do", "else", "elseif", "end", "false", "for", "function", "goto", "if", "in",
        "local", "nil", "not", "or", "repeat", "return", "then", "true", "until", "while",
    };

    private readonly Marshaller _m;
    private readonly DocComments _docs;
    private readonly Dictionary<ITypeSymbol, string> _paths;
    private readonly List<(INamedTypeSymbol Type, string Path, ApiMembers Api)> _types;

    public LuaApiWriter(Marshaller m, DocComments docs, List<(INamedTypeSymbol Type, string Path, ApiMembers Api)> types)
    {
        _m = m;
        _docs = docs;
        _types = types.OrderBy(t => t.Path, StringComparer.Ordinal).ToList();
        _paths = new Dictionary<ITypeSymbol, string>(SymbolEqualityComparer.Default);
        foreach (var t in _types)
            _paths[t.Type] = t.Path;
    }

    // ------------------------------------------------------------------ Lua-side types

    private string LuaType(ITypeSymbol t, bool argument)
    {
        string type = BareType(t, argument);
        return t.IsReferenceType && t.NullableAnnotation == NullableAnnotation.Annotated && type != "any" ? type + "?" : type;
    }

    private string BareType(ITypeSymbol t, bool argument)
    {
        switch (_m.Classify(t))
        {
            case MarshalKind.Boolean: return "boolean";
            case MarshalKind.Single or MarshalKind.Double or MarshalKind.Decimal: return "number";
            case MarshalKind.SByte or MarshalKind.Byte or MarshalKind.Int16 or MarshalKind.UInt16 or MarshalKind.Int32
                or MarshalKind.UInt32 or MarshalKind.Int64 or MarshalKind.UInt64 or MarshalKind.Char or MarshalKind.Enum:
                return "integer";
            case MarshalKind.String or MarshalKind.Bytes: return "string";
            case MarshalKind.LuaTable: return "table";
            case MarshalKind.LuaFunction: return "function";
            case MarshalKind.Nullable: return BareType(((INamedTypeSymbol)t).TypeArguments[0], argument) + "?";
            case MarshalKind.Array: return Element(((IArrayTypeSymbol)t).ElementType, argument) + "[]";
            case MarshalKind.List:
            {
                string list = Exported(t) ?? "userdata";
                return argument ? Element(((INamedTypeSymbol)t).TypeArguments[0], true) + "[]|" + list : list;
            }
            case MarshalKind.Dictionary:
            {
                var n = (INamedTypeSymbol)t;
                string map = Exported(t) ?? "userdata";
                return argument ? $"table<{BareType(n.TypeArguments[0], true)}, {BareType(n.TypeArguments[1], true)}>|{map}" : map;
            }
            case MarshalKind.Delegate:
            {
                var invoke = ((INamedTypeSymbol)t).DelegateInvokeMethod!;
                string parameters = string.Join(", ", invoke.Parameters.Select(p => $"{ParameterName(p.Name)}: {LuaType(p.Type, false)}"));
                return invoke.ReturnsVoid ? $"fun({parameters})" : $"fun({parameters}): {LuaType(invoke.ReturnType, true)}";
            }
            case MarshalKind.Object or MarshalKind.Struct or MarshalKind.BoxedStruct:
                return Exported(t) ?? "userdata";
            case MarshalKind.Enumerator: return "userdata";
            default: return "any";
        }
    }

    private string Element(ITypeSymbol t, bool argument)
    {
        string e = BareType(t, argument);
        return e.IndexOfAny(new[] { '|', '?', ' ' }) >= 0 ? "(" + e + ")" : e;
    }

    /// <summary>The class scripts see for a native type: its own binding or the nearest bound base.</summary>
    private string? Exported(ITypeSymbol t)
    {
        for (var b = t; b is not null; b = b.BaseType)
        {
            if (_paths.TryGetValue(b.WithNullableAnnotation(NullableAnnotation.NotAnnotated), out var path) || _paths.TryGetValue(b, out path))
                return "CS." + path;
        }
        return null;
    }

    private static string ParameterName(string name) => Keywords.Contains(name) ? name + "_" : name;

    private static bool IsIdentifier(string name)
        => name.Length > 0 && !Keywords.Contains(name) && (char.IsLetter(name[0]) || name[0] == '_')
            && name.All(c => c < 128 && (char.IsLetterOrDigit(c) || c == '_'));

    private string? BaseClass(INamedTypeSymbol type)
    {
        if (type.TypeKind is TypeKind.Interface or TypeKind.Enum)
            return null;
        for (var b = type.BaseType; b is not null; b = b.BaseType)
        {
            if (_paths.TryGetValue(b, out var path))
                return path;
        }
        return null;
    }

    /// <summary>Members an exported base declares are documented there.</summary>
    private Func<ISymbol, bool> Own(INamedTypeSymbol type)
    {
        var inherited = new HashSet<ITypeSymbol>(SymbolEqualityComparer.Default);
        if (BaseClass(type) is not null)
        {
            var b = type.BaseType;
            while (b is not null && !_paths.ContainsKey(b))
                b = b.BaseType;
            for (; b is not null; b = b.BaseType)
                inherited.Add(b);
        }
        return s => !inherited.Contains(s.ContainingType);
    }

    private List<(string Name, string Type, bool Optional)> Parameters(IMethodSymbol m)
        => m.Parameters.Where(p => p.RefKind != RefKind.Out).Select(p => p.IsParams
                ? ("...", LuaType(((IArrayTypeSymbol)p.Type).ElementType, true), false)
                : (ParameterName(p.Name), LuaType(p.Type, true), p.IsOptional))
            .ToList();

    private List<(string Name, string Type)> Results(IMethodSymbol m, string? constructed)
    {
        var results = new List<(string, string)>();
        if (constructed is not null)
            results.Add(("", constructed));
        else if (!m.ReturnsVoid)
            results.Add(("", LuaType(m.ReturnType, false)));
        foreach (var p in m.Parameters.Where(p => p.RefKind is RefKind.Out or RefKind.Ref))
            results.Add((ParameterName(p.Name), LuaType(p.Type, false)));
        return results;
    }

    private string ParameterList(IMethodSymbol m)
        => string.Join(", ", Parameters(m).Select(p => p.Name == "..." ? "...: " + p.Type : $"{p.Name}{(p.Optional ? "?" : "")}: {p.Type}"));

    private string ResultList(IMethodSymbol m, string? constructed)
    {
        var results = Results(m, constructed);
        return results.Count == 0 ? "" : ": " + string.Join(", ", results.Select(r => r.Type));
    }

    /// <summary>The call as the reference shows it: <c>(a: integer, b?: string): boolean</c>.</summary>
    private string Signature(IMethodSymbol m, string? constructed = null) => $"({ParameterList(m)}){ResultList(m, constructed)}";

    /// <summary>The function type of an overload; a method called with ':' takes self first.</summary>
    private string FunctionType(IMethodSymbol m, string? self, string? constructed = null)
    {
        string parameters = ParameterList(m);
        if (self is not null)
            parameters = parameters.Length == 0 ? "self: " + self : $"self: {self}, {parameters}";
        return $"fun({parameters}){ResultList(m, constructed)}";
    }

    private static string Kind(INamedTypeSymbol t)
        => t.TypeKind switch
        {
            TypeKind.Enum => "enum",
            TypeKind.Interface => "interface",
            TypeKind.Struct => "struct",
            _ => t.IsStatic ? "static class" : "class",
        };

    private static string Anchor(string path) => "cs" + new string(path.ToLowerInvariant().Where(c => char.IsLetterOrDigit(c) || c == '_' || c == '-').ToArray());

    private static string Value(IFieldSymbol constant) => Convert.ToString(constant.ConstantValue, CultureInfo.InvariantCulture) ?? "";

    private static string Escape(string text) => text.Replace("|", "\\|").Replace("<", "&lt;");

    // ------------------------------------------------------------------ the Markdown reference

    public string Reference()
    {
        var sb = new StringBuilder();
        sb.Append("# The Lua API\n\n");
        sb.Append("Everything scripts reach under the global `CS` table, written by the binding generator from the exported\n");
        sb.Append("classes; do not edit it by hand. Regenerate it with `dotnet run --project tools/ContentTool -- api-docs`.\n");
        sb.Append("Instance members are read as `obj.Name` and called as `obj:Name(...)`; static ones through the class,\n");
        sb.Append("`CS.Path.Name`. Enum values are integers. A constructor is the class called as a function. A method with\n");
        sb.Append("out or ref parameters returns their values after its result.\n\n");
        sb.Append($"{_types.Count} classes.\n\n");
        foreach (var (type, path, api) in _types)
            WriteSection(sb, type, path, api);
        return sb.ToString();
    }

    private void WriteSection(StringBuilder sb, INamedTypeSymbol type, string path, ApiMembers api)
    {
        sb.Append("## CS.").Append(path).Append("\n\n");
        sb.Append('*').Append(Kind(type)).Append('*');
        if (BaseClass(type) is { } b)
            sb.Append(", inherits [CS.").Append(b).Append("](#").Append(Anchor(b)).Append(')');
        sb.Append(". ").Append(Escape(_docs.FirstSentence(type))).Append("\n\n");

        var own = Own(type);
        var lines = new List<string>();
        foreach (var c in api.Constants)
            lines.Add($"- `{c.Name}` = {Value(c)} {Escape(_docs.FirstSentence(c))}");
        foreach (var c in api.Constructors)
            lines.Add($"- `CS.{path}{Signature(c, "CS." + path)}` {Escape(_docs.FirstSentence(c))}");
        foreach (var f in api.Fields.Where(f => own(f.Symbol)).OrderBy(f => f.Symbol.Name, StringComparer.Ordinal))
        {
            string access = f.CanRead && f.CanWrite ? "" : f.CanRead ? " *(read-only)*" : " *(write-only)*";
            string at = f.IsStatic ? $"CS.{path}." : ".";
            lines.Add($"- `{at}{f.Symbol.Name}: {LuaType(f.Type, false)}`{access} {Escape(_docs.FirstSentence(f.Symbol))}");
        }
        if (api.Indexer is { } indexer && own(indexer))
            lines.Add($"- `[{LuaType(indexer.Parameters[0].Type, true)}]: {LuaType(indexer.Type, false)}` {Escape(_docs.FirstSentence(indexer))}");
        if (api.HasLength)
            lines.Add("- `#obj: integer` The count.");
        foreach (var (name, overloads, isStatic) in api.Methods.OrderBy(m => m.Name, StringComparer.Ordinal))
        {
            foreach (var o in overloads.Where(o => own(o)))
                lines.Add($"- `{(isStatic ? $"CS.{path}." : ":")}{name}{Signature(o)}` {Escape(_docs.FirstSentence(o))}");
        }
        foreach (var ev in api.Events.Where(e => own(e)))
        {
            string at = ev.IsStatic ? $"CS.{path}." : ":";
            lines.Add($"- `{at}{ev.Name}(\"+\"|\"-\", handler: {LuaType(ev.Type, true)})` event: adds or removes a handler. {Escape(_docs.FirstSentence(ev))}");
        }
        foreach (var (luaName, overloads) in api.Operators)
        {
            foreach (var o in overloads)
                lines.Add($"- `{luaName}{Signature(o)}` operator.");
        }
        foreach (var line in lines)
            sb.Append(line.TrimEnd()).Append('\n');
        if (lines.Count > 0)
            sb.Append('\n');
    }

    // ------------------------------------------------------------------ the definition file

    public string Definitions()
    {
        var sb = new StringBuilder();
        sb.Append("---@meta\n");
        sb.Append("-- The classes scripts reach under CS, written by the binding generator; do not edit.\n");
        sb.Append("-- Regenerate with `dotnet run --project tools/ContentTool -- api-docs`.\n\n");
        sb.Append("---@class CS\nCS = {}\n\n");
        var typePaths = new HashSet<string>(_types.Select(t => t.Path));
        var namespaces = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var path in typePaths)
        {
            for (int dot = path.IndexOf('.'); dot >= 0; dot = path.IndexOf('.', dot + 1))
            {
                string prefix = path.Substring(0, dot);
                if (!typePaths.Contains(prefix))
                    namespaces.Add(prefix);
            }
        }
        foreach (var ns in namespaces)
            sb.Append("CS.").Append(ns).Append(" = {}\n");
        sb.Append('\n');
        foreach (var (type, path, api) in _types)
            WriteClass(sb, type, path, api);
        return sb.ToString();
    }

    private static void Comment(StringBuilder sb, string text)
    {
        if (text.Length > 0)
            sb.Append("--- ").Append(text).Append('\n');
    }

    private void WriteClass(StringBuilder sb, INamedTypeSymbol type, string path, ApiMembers api)
    {
        string cls = "CS." + path;
        Comment(sb, _docs.FirstSentence(type));
        if (type.TypeKind == TypeKind.Enum)
        {
            sb.Append("---@enum ").Append(cls).Append('\n').Append(cls).Append(" = {\n");
            foreach (var c in api.Constants)
            {
                Comment(sb, "    " + _docs.FirstSentence(c));
                sb.Append("    ").Append(IsIdentifier(c.Name) ? c.Name : $"[\"{c.Name}\"]").Append(" = ").Append(Value(c)).Append(",\n");
            }
            sb.Append("}\n\n");
            return;
        }

        var own = Own(type);
        sb.Append("---@class ").Append(cls);
        if (BaseClass(type) is { } b)
            sb.Append(" : CS.").Append(b);
        sb.Append('\n');
        foreach (var f in api.Fields.Where(f => own(f.Symbol)).OrderBy(f => f.Symbol.Name, StringComparer.Ordinal))
        {
            string name = IsIdentifier(f.Symbol.Name) ? f.Symbol.Name : $"[\"{f.Symbol.Name}\"]";
            sb.Append("---@field ").Append(name).Append(' ').Append(LuaType(f.Type, false));
            string doc = _docs.FirstSentence(f.Symbol);
            sb.Append(doc.Length > 0 ? " " + doc : "").Append('\n');
        }
        if (api.Indexer is { } indexer && own(indexer))
            sb.Append("---@field [").Append(LuaType(indexer.Parameters[0].Type, true)).Append("] ").Append(LuaType(indexer.Type, false)).Append('\n');
        if (api.HasLength)
            sb.Append("---@operator len: integer\n");
        foreach (var (luaName, overloads) in api.Operators)
        {
            if (luaName is "__eq" or "__lt" or "__le")
                continue;
            foreach (var o in overloads)
            {
                string result = LuaType(o.ReturnType, false);
                string name = luaName.Substring(2);
                sb.Append("---@operator ").Append(name);
                if (o.Parameters.Length == 2)
                    sb.Append('(').Append(LuaType(o.Parameters[1].Type, true)).Append(')');
                sb.Append(": ").Append(result).Append('\n');
            }
        }
        foreach (var ev in api.Events.Where(e => own(e)))
        {
            string self = ev.IsStatic ? "" : $"self: {cls}, ";
            sb.Append("---@field ").Append(ev.Name).Append($" fun({self}op: \"+\"|\"-\", handler: {LuaType(ev.Type, true)})").Append('\n');
        }
        // A method whose name Lua cannot spell after a dot is a field holding the function.
        foreach (var (name, overloads, isStatic) in api.Methods.Where(m => !IsIdentifier(m.Name)))
        {
            foreach (var o in overloads.Where(o => own(o)))
                sb.Append("---@field [\"").Append(name).Append("\"] ").Append(FunctionType(o, isStatic ? null : cls)).Append('\n');
        }
        foreach (var c in api.Constructors)
            sb.Append("---@overload ").Append(FunctionType(c, null, cls)).Append('\n');
        sb.Append(cls).Append(" = {}\n\n");

        foreach (var (name, overloads, isStatic) in api.Methods.OrderBy(m => m.Name, StringComparer.Ordinal))
        {
            var mine = overloads.Where(o => own(o)).ToList();
            if (mine.Count == 0)
                continue;
            if (!IsIdentifier(name))
                continue;
            var first = mine[0];
            Comment(sb, _docs.FirstSentence(first));
            foreach (var p in Parameters(first))
                sb.Append("---@param ").Append(p.Name).Append(p.Optional ? "? " : " ").Append(p.Type).Append('\n');
            foreach (var r in Results(first, null))
                sb.Append("---@return ").Append(r.Type).Append(r.Name.Length > 0 ? " " + r.Name : "").Append('\n');
            foreach (var o in mine.Skip(1))
                sb.Append("---@overload ").Append(FunctionType(o, isStatic ? null : cls)).Append('\n');
            string args = string.Join(", ", Parameters(first).Select(p => p.Name));
            sb.Append("function ").Append(cls).Append(isStatic ? '.' : ':').Append(name).Append('(').Append(args).Append(") end\n\n");
        }
    }
}
