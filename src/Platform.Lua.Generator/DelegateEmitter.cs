using System.Text;
using Microsoft.CodeAnalysis;

namespace Platform.Lua.Generator;

/// <summary>
/// Writes, for one delegate type, the conversion of a Lua function into that delegate: the delegate
/// pushes its arguments, calls the function in protected mode and reads the result (just above the message handler
/// and where the function was), with no reflection. A function passed again gets the delegate made the first time.
/// </summary>
internal static class DelegateEmitter
{
    public static void Emit(StringBuilder sb, Marshaller m, INamedTypeSymbol d, string name)
    {
        var invoke = d.DelegateInvokeMethod!;
        string type = Marshaller.Name(d);
        string parameters = string.Join(", ", invoke.Parameters.Select((p, i) => $"{Marshaller.Name(p.Type)} a{i}"));
        int results = invoke.ReturnsVoid ? 0 : 1;

        sb.AppendLine($"        internal static {type} {name}(nint L, int i, string m, int p)");
        sb.AppendLine("        {");
        sb.AppendLine($"            if ({Marshaller.Interop}.TryGetCachedDelegate<{type}>(L, i, out var cached)) return cached;");
        sb.AppendLine($"            if ({Marshaller.Interop}.IsNil(L, i)) return null;");
        sb.AppendLine($"            if ({Marshaller.Interop}.TryGetObject(L, i, out var native) && native is {type} same) return same;");
        sb.AppendLine($"            return {Marshaller.Interop}.ToCachedDelegate<{type}>(L, i, m, p, static fn => ({parameters}) =>");
        sb.AppendLine("            {");
        sb.AppendLine("                int top = fn.BeginCall(out nint S);");
        sb.AppendLine("                try");
        sb.AppendLine("                {");
        for (int i = 0; i < invoke.Parameters.Length; i++)
            sb.AppendLine($"                    {m.Push(invoke.Parameters[i].Type, "S", "a" + i)}");
        sb.AppendLine($"                    fn.EndCall({invoke.Parameters.Length}, {results});");
        if (!invoke.ReturnsVoid)
            sb.AppendLine($"                    return {m.Read(invoke.ReturnType, "S", "top + 2", "\"Lua callback result\"", "1")};");
        sb.AppendLine("                }");
        sb.AppendLine("                finally");
        sb.AppendLine("                {");
        sb.AppendLine($"                    {Marshaller.Native}.lua_settop(S, top);");
        sb.AppendLine("                }");
        sb.AppendLine("            });");
        sb.AppendLine("        }");
    }
}
