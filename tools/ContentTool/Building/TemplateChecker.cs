/*
 * Resolves the asset references of materials, animation clips, animator controllers, templates and
 * scenes against the build plans, so it needs no written bundle. The different kinds of file all
 * end in CheckReference, which returns null for a good reference or the problem as text. On
 * success it also adds the target bundle to the referring plan's Dependencies and records an edge
 * when the target is a template. After the last file FindCycles searches those edges depth first.
 * The first problem found throws and ends the check.
 */
using ContentTool.Importing;
using ContentTool.Planning;
using System.Text.Json;
using Platform.Content;

namespace ContentTool.Building;

/// <summary>
/// Checks every template and scene of a build against the real component types and against the assets the
/// build makes: each asset reference must name an asset of a planned bundle whose kind fits the field. The
/// shader and texture references of materials and the sprite keys of animation clips and controllers are checked
/// the same way. The
/// bundles referred to become dependencies of the referring bundle (and so of the manifest), and templates that
/// refer to each other in a cycle stop the build.
/// </summary>
public sealed class TemplateChecker(IReadOnlyList<BundlePlan> plans, ToolOptions options)
{
    /// <summary>
    /// From the key of a referring asset to the keys of the templates it refers to, both as made by
    /// Key. The referrer may be a scene, but a target never is.
    /// </summary>
    private readonly Dictionary<string, List<string>> _templateEdges = new(StringComparer.Ordinal);
    /// <summary>
    /// Lets the cycle message show source paths instead of keys. Scenes are left out: no edge leads
    /// to one, so none can be part of a cycle.
    /// </summary>
    private readonly Dictionary<string, SourceFile> _templateFiles = new(StringComparer.Ordinal);

    /// <summary>What the checked templates hold that works but shows or does nothing.</summary>
    public ContentWarnings Warnings { get; } = new();

    public void CheckAll()
    {
        foreach (var plan in plans)
        {
            foreach (var file in plan.Files)
            {
                if (file.Importer is MaterialImporter)
                    CheckReferences(plan, file, MaterialKind.References);
                if (file.Importer is AnimationClipImporter or AnimatorControllerImporter)
                    CheckReferences(plan, file, root => SpriteKeys(file, root));
                if (file.Importer is not TemplateImporter importer)
                    continue;
                var key = Key(plan, file.AssetName);
                if (!importer.IsScene)
                    _templateFiles[key] = file;
                var document = importer.Parse(file.FullPath, ContentBuilder.ReadSource(file));
                Warnings.Check(document);
                try
                {
                    // The plan and key of this template are bound into the callback, so the
                    // dependencies and edges found are booked on the template that holds the
                    // reference.
                    TemplateBuilder.Check(document, (reference, type) => CheckReference(plan, key, reference, type));
                }
                catch (TemplateException ex)
                {
                    throw new ContentToolException(ex.Message, ex);
                }
            }
        }
        // Has to wait for the whole loop, since an edge may lead to a template in a plan that is
        // visited later.
        FindCycles();
    }

    private static readonly Type[] SpriteTypes = [typeof(Platform.Rendering.Sprite)];

    private static IEnumerable<(string What, AssetReference Reference, Type[] Types)> SpriteKeys(SourceFile file, JsonElement root) =>
        (file.Importer is AnimationClipImporter ? AnimationClipKind.References(root) : AnimatorControllerKind.References(root))
            .Select(r => (r.What, r.Reference, SpriteTypes));

    /// <summary>
    /// The types of a reference are alternatives: the first that fits accepts it, and if none does,
    /// the problem of the last one tried is reported. The references may be produced only as the
    /// loop asks for them, so the loop must stay inside the try and within the life of the
    /// document.
    /// </summary>
    private void CheckReferences(BundlePlan plan, SourceFile file, Func<JsonElement, IEnumerable<(string What, AssetReference Reference, Type[] Types)>> references)
    {
        var key = Key(plan, file.AssetName);
        try
        {
            using var document = JsonDocument.Parse(ContentBuilder.ReadSource(file), ContentJson.DocumentOptions);
            foreach (var (what, reference, types) in references(document.RootElement))
            {
                string? problem = null;
                foreach (var type in types)
                {
                    problem = CheckReference(plan, key, reference, type);
                    if (problem is null)
                        break;
                }
                if (problem is not null)
                    throw new ContentToolException($"{file.FullPath}: {what}: {problem}");
            }
        }
        catch (JsonException ex)
        {
            // JsonException counts lines from zero, hence the added one.
            throw new ContentToolException($"{file.FullPath}: not valid JSON at line {ex.LineNumber + 1}: {ex.Message}", ex);
        }
        catch (FormatException ex)
        {
            throw new ContentToolException($"{file.FullPath}: {ex.Message}", ex);
        }
    }

    private string? CheckReference(BundlePlan from, string fromKey, AssetReference reference, Type type)
    {
        // A reference without a bundle name means the bundle of the file that holds it.
        var target = reference.Bundle is null ? from : FindBundle(reference.Bundle);
        if (target is null)
            return $"the asset {reference} does not resolve: the build makes no bundle '{reference.Bundle}'";
        var matches = Lookup(target, reference.Name);
        if (matches.Count == 0)
            return $"the asset {reference} does not resolve: bundle '{target.Name}' has no asset of that name";
        // Filtering by type comes before the ambiguity test. If 'hero' matches both 'hero.png' and
        // 'hero.json' and only one is of a kind that fits the field, the reference resolves; it is
        // ambiguous only when both fit.
        var fitting = matches.Where(f => type.IsAssignableFrom(f.Importer.Kind.AssetType)).ToList();
        if (fitting.Count == 0)
            return $"the asset {reference} is a {matches[0].Importer.Kind.AssetType.Name}, which does not fit a field of type {type.Name}";
        if (fitting.Count > 1)
            return $"the asset name '{reference.Name}' is ambiguous in bundle '{target.Name}' ({string.Join(", ", fitting.Select(f => f.AssetName))}); use the full asset name";
        var asset = fitting[0];
        // Changes the plan itself, which is how a reference reaches the built bundle and the
        // manifest. A bundle never lists itself, and a name already present is not added twice.
        if (target != from && !from.Dependencies.Contains(target.Name, StringComparer.Ordinal))
            from.Dependencies.Add(target.Name);
        // The edge is recorded for a target in the same bundle too, because templates can form a
        // cycle without leaving it.
        if (asset.Importer is TemplateImporter { IsScene: false })
        {
            if (!_templateEdges.TryGetValue(fromKey, out var edges))
                _templateEdges[fromKey] = edges = [];
            edges.Add(Key(target, asset.AssetName));
        }
        return null;
    }

    /// <summary>
    /// Tries the lower-cased name as it stands and only then with the bundle extension, so an exact
    /// match wins. Plan names are compared as they are and must be lower case to be found.
    /// </summary>
    private BundlePlan? FindBundle(string name)
    {
        var key = name.ToLowerInvariant();
        return plans.FirstOrDefault(p => p.Name == key)
            ?? plans.FirstOrDefault(p => p.Name == key + options.BundleExtension);
    }

    // The same lookup the runtime bundle does: full name, else unique file name, else unique file name without extension.
    private static List<SourceFile> Lookup(BundlePlan plan, string name)
    {
        // For an asset 'art/hero.png' the names 'art/hero.png', 'hero.png' and 'hero' all work. A
        // later form is tried only when the earlier ones match nothing, and several matches go
        // back to the caller to sort out.
        var key = name.ToLowerInvariant();
        var full = plan.Files.Where(f => f.AssetName == key).ToList();
        if (full.Count > 0)
            return full;
        var byFile = plan.Files.Where(f => FileName(f.AssetName) == key).ToList();
        if (byFile.Count > 0)
            return byFile;
        return [.. plan.Files.Where(f => WithoutExtension(FileName(f.AssetName)) == key)];
    }

    private static string FileName(string assetName) => assetName[(assetName.LastIndexOf('/') + 1)..];

    private static string WithoutExtension(string fileName)
    {
        var dot = fileName.LastIndexOf('.');
        // A dot in first place does not start an extension, so '.cfg' stays whole, while 'a.b.png'
        // becomes 'a.b'.
        return dot > 0 ? fileName[..dot] : fileName;
    }

    private static string Key(BundlePlan plan, string assetName) => plan.Name + ":" + assetName;

    private void FindCycles()
    {
        var state = new Dictionary<string, int>(StringComparer.Ordinal);
        var stack = new List<string>();
        // The sorted order makes the same content report the same cycle on each run.
        foreach (var start in _templateEdges.Keys.Order(StringComparer.Ordinal))
            Visit(start, state, stack);
    }

    /// <summary>
    /// In state a missing node is unseen, 1 means it is on the current path and 2 means it is
    /// finished. Meeting a 1 closes a cycle; meeting a 2 returns at once, so a template shared by
    /// many is expanded only once.
    /// </summary>
    private void Visit(string node, Dictionary<string, int> state, List<string> stack)
    {
        if (state.GetValueOrDefault(node) == 2)
            return;
        if (state.GetValueOrDefault(node) == 1)
        {
            // Drops the part of the path that leads up to the cycle: with A -> B -> C -> B the
            // stack is A, B, C and the message shows B -> C -> B.
            var cycle = stack.SkipWhile(k => k != node).Append(node).Select(k => _templateFiles.TryGetValue(k, out var f) ? f.ContentPath : k);
            var first = _templateFiles.TryGetValue(node, out var file) ? file.FullPath : node;
            throw new ContentToolException($"{first}: templates refer to each other in a cycle: {string.Join(" -> ", cycle)}");
        }
        state[node] = 1;
        stack.Add(node);
        foreach (var next in _templateEdges.GetValueOrDefault(node) ?? [])
            Visit(next, state, stack);
        stack.RemoveAt(stack.Count - 1);
        state[node] = 2;
    }
}
