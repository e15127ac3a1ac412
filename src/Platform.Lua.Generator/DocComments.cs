/*
 * Turns a symbol's XML documentation into one plain sentence. The constructor indexes the member
 * elements of the documentation files by ID; FirstSentence then caches what Find gets from the
 * symbol's own source comment or from that index. Summary flattens the markup to text and cuts it
 * after the first sentence. A symbol without a usable summary yields an empty string, never null.
 */
using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Microsoft.CodeAnalysis;

namespace Platform.Lua.Generator;

/// <summary>
/// First sentences of doc comments: from the compilation's own sources, and for referenced assemblies from their
/// documentation files passed in as additional files (the compiler keeps no docs of metadata).
/// </summary>
internal sealed class DocComments
{
    private readonly Dictionary<string, XElement> _external = new();
    private readonly Dictionary<ISymbol, string> _sentences = new(SymbolEqualityComparer.Default);

    public DocComments(IEnumerable<string> documentationFiles)
    {
        foreach (var text in documentationFiles)
        {
            try
            {
                // Parse reads the whole text before the loop starts, so a malformed file adds no
                // entries; when two files document one ID, the later one wins.
                foreach (var member in XDocument.Parse(text).Descendants("member"))
                {
                    var id = (string?)member.Attribute("name");
                    if (id is not null)
                        _external[id] = member;
                }
            }
            catch (System.Xml.XmlException)
            {
                // not a documentation file: nothing to read from it
            }
        }
    }

    public string FirstSentence(ISymbol symbol)
    {
        // Empty results are cached too, so an undocumented symbol is searched for once.
        if (!_sentences.TryGetValue(symbol, out var sentence))
            _sentences[symbol] = sentence = Find(symbol);
        return sentence;
    }

    private string Find(ISymbol symbol)
    {
        // A member with no summary text takes that of the nearest overridden member that has one;
        // other symbols, such as types and fields, get a single pass.
        for (var s = symbol; s is not null; s = Overridden(s))
        {
            XElement? member = null;
            if (s.Locations.Any(l => l.IsInSource))
                member = Parse(s.GetDocumentationCommentXml() ?? "");
            else if (s.GetDocumentationCommentId() is { } id)
                _external.TryGetValue(id, out member);
            string summary = member?.Element("summary") is { } element ? Summary(element) : "";
            if (summary.Length > 0)
                return summary;
        }
        return "";
    }

    private static ISymbol? Overridden(ISymbol s) => s switch
    {
        IMethodSymbol m => m.OverriddenMethod,
        IPropertySymbol p => p.OverriddenProperty,
        IEventSymbol e => e.OverriddenEvent,
        _ => null,
    };

    private static XElement? Parse(string xml)
    {
        if (xml.Length == 0)
            return null;
        try
        {
            return XElement.Parse(xml);
        }
        catch (System.Xml.XmlException)
        {
            return null;
        }
    }

    private static string Summary(XElement summary)
    {
        var sb = new StringBuilder();
        Flatten(summary, sb);
        string text = Regex.Replace(sb.ToString(), @"\s+", " ").Trim();
        // A mark ends the sentence only before whitespace or the end of the text, and not after
        // e.g, i.e or etc: "Reads v1.2 data, e.g. maps. Slow." gives "Reads v1.2 data, e.g. maps."
        var end = Regex.Match(text, @"(?<!\b(?:e\.g|i\.e|etc))[.!?](?=\s|$)");
        return end.Success ? text.Substring(0, end.Index + 1) : text;
    }

    private static void Flatten(XElement element, StringBuilder sb)
    {
        foreach (var node in element.Nodes())
        {
            switch (node)
            {
                case XText t:
                    sb.Append(t.Value);
                    break;
                case XElement e when e.Name == "c":
                    sb.Append('`').Append(e.Value).Append('`');
                    break;
                case XElement e when e.Name == "see" || e.Name == "seealso" || e.Name == "paramref" || e.Name == "typeparamref":
                    string? name = (string?)e.Attribute("cref") ?? (string?)e.Attribute("langword") ?? (string?)e.Attribute("name");
                    sb.Append(e.Value.Length > 0 ? e.Value : ShortName(name ?? ""));
                    break;
                // Must stay the last element case, since it matches any element; the markup is
                // dropped and its content kept.
                case XElement e:
                    Flatten(e, sb);
                    break;
            }
        }
    }

    private static string ShortName(string cref)
    {
        int colon = cref.IndexOf(':');
        if (colon == 1)
            cref = cref.Substring(2);
        // Parameter types contain dots, so they go before the last dot is sought:
        // "M:A.B.Run(System.Int32)" becomes "A.B.Run", then "Run". A name without dots, such as
        // "null", comes back whole.
        int paren = cref.IndexOf('(');
        if (paren >= 0)
            cref = cref.Substring(0, paren);
        int tick = cref.IndexOf('`');
        if (tick >= 0)
            cref = cref.Substring(0, tick);
        return cref.Substring(cref.LastIndexOf('.') + 1);
    }
}
