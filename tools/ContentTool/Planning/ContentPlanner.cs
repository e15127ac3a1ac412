/*
 * Walks a content folder and assigns its files to bundles or to raw copies. Plan runs the steps in
 * order: Walk fills the plan list and RawFiles, CheckNames refuses clashes, ResolveDependencies
 * turns written content paths into bundle names, and the result is sorted. A Context passed down
 * the recursion carries what the nearest "bundle.json" decided. RawFiles is instance state that is
 * refilled by each Plan call, so it must be read before the next one.
 */
using ContentTool.Importing;
using Platform.Content;

namespace ContentTool.Planning;

/// <summary>
/// Maps a content folder to bundles. Each file is its own bundle, named by its asset path plus the bundle
/// extension, unless a folder's "bundle.json" packs the folder (with its sub-folders) into one bundle named by
/// the folder's path. "bundle.json" may also move a folder's asset paths ("path") and name dependencies.
/// Hidden files and folders (starting with ".") are skipped. Output is sorted, so plans are stable.
/// </summary>
public sealed class ContentPlanner(ImporterRegistry importers, ToolOptions options)
{
    /// <summary>
    /// Mount is the lower-case prefix of asset names. FolderBundle collects the files, or is null
    /// when each file gets its own bundle, which then takes its dependencies from Settings. A
    /// non-null RawMount marks a raw folder; an empty string still counts and means the output
    /// root.
    /// </summary>
    private sealed record Context(string Mount, BundlePlan? FolderBundle, BundleSettingsFile? Settings, string? RawMount = null);

    /// <summary>The files of folders packed "raw" by the last <see cref="Plan"/>, sorted by output path.</summary>
    public List<RawFile> RawFiles { get; } = [];

    public IReadOnlyList<BundlePlan> Plan(string contentFolder)
    {
        if (!Directory.Exists(contentFolder))
            throw new ContentToolException($"{contentFolder}: the content folder does not exist.");
        var plans = new List<BundlePlan>();
        RawFiles.Clear();
        Walk(Path.GetFullPath(contentFolder), "", new Context("", null, null), plans);
        RawFiles.Sort((a, b) => string.CompareOrdinal(a.OutputPath, b.OutputPath));
        // Names must be unique before dependencies are resolved, because a dependency is stored as
        // nothing but a bundle name.
        CheckNames(plans);
        ResolveDependencies(plans);
        plans.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        foreach (var plan in plans)
            plan.Files.Sort((a, b) => string.CompareOrdinal(a.AssetName, b.AssetName));
        return plans;
    }

    private void Walk(string folder, string contentPath, Context context, List<BundlePlan> plans)
    {
        var settingsPath = Path.Combine(folder, BundleSettingsFile.FILE_NAME);
        if (File.Exists(settingsPath))
        {
            var settings = BundleSettingsFile.Read(settingsPath);
            // Without "path", the mount is the folder's own content path, even below a parent that
            // moved its assets.
            var mount = settings.MountPath ?? ContentPaths.Normalize(contentPath);
            BundlePlan? folderBundle = null;
            if (settings.PackFolder)
            {
                if (mount.Length == 0)
                    throw new ContentToolException($"{settingsPath}: a folder packed as one bundle needs a path to name the bundle; set \"path\".");
                // The content root has an empty content path, so "." stands for it in messages and
                // as a dependency name.
                folderBundle = new BundlePlan(BundleNaming.FileNameOf(mount, options.BundleExtension), contentPath.Length == 0 ? "." : contentPath);
                folderBundle.DependencyPaths.AddRange(settings.Dependencies.Select(d => (d, settingsPath)));
                plans.Add(folderBundle);
            }
            // The new context replaces the inherited one entirely: files here leave a parent's
            // folder bundle and do not take over its dependencies. The raw fallback is
            // contentPath, not mount, because mount has lost its case.
            context = new Context(mount, folderBundle, settings, settings.Raw ? settings.RawMountPath ?? contentPath : null);
        }

        // A raw folder is handed over whole, so a "bundle.json" deeper inside it is neither read
        // nor copied.
        if (context.RawMount is { } rawMount)
        {
            WalkRaw(folder, contentPath, rawMount);
            return;
        }

        // A folder named "name.atlas" is one asset, its pictures packed into an atlas; so is "name.skeleton".
        var folderAssets = Directory.EnumerateDirectories(folder).Where(IsFolderAsset);
        foreach (var file in Directory.EnumerateFiles(folder).Concat(folderAssets).Order(StringComparer.Ordinal))
        {
            var fileName = Path.GetFileName(file);
            if (fileName.StartsWith('.') || fileName == BundleSettingsFile.FILE_NAME || ImporterRegistry.IsSidecarOfPicture(file))
                continue;
            var extension = Path.GetExtension(fileName);
            var importer = importers.ForFile(file);
            var stem = fileName[..^extension.Length];
            // Only the asset name is lowered and given the importer's extension; the content path
            // keeps its spelling. "Logic/Main.lua" under mount "logic" becomes the asset
            // "logic/main.txt".
            var assetName = ContentPaths.Join(context.Mount, (stem + importer.AssetExtension(extension.ToLowerInvariant())).ToLowerInvariant());
            var source = new SourceFile(file, ContentPaths.Join(contentPath, fileName), assetName, importer);
            if (context.FolderBundle is { } bundle)
            {
                bundle.Files.Add(source);
                continue;
            }
            var own = new BundlePlan(BundleNaming.FileNameOf(assetName, options.BundleExtension), source.ContentPath);
            own.Files.Add(source);
            // Each single-file bundle gets the full dependency list of the settings in force,
            // including files in sub-folders.
            if (context.Settings is { } settings)
                own.DependencyPaths.AddRange(settings.Dependencies.Select(d => (d, settings.SourcePath)));
            plans.Add(own);
        }

        foreach (var sub in Directory.EnumerateDirectories(folder).Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(sub);
            // Asset folders were already added as single entries above; walking into them would
            // make their pictures assets a second time.
            if (name.StartsWith('.') || IsFolderAsset(sub))
                continue;
            // Only the mount changes, so a sub-folder without its own settings keeps filling the
            // same folder bundle.
            var subContext = context with { Mount = ContentPaths.Join(context.Mount, name.ToLowerInvariant()) };
            Walk(sub, ContentPaths.Join(contentPath, name), subContext, plans);
        }
    }

    /// <summary>
    /// Records files for plain copying, keeping the case of their names. Sidecars and asset folders
    /// get no special treatment here and are copied like other files.
    /// </summary>
    private void WalkRaw(string folder, string contentPath, string outputPath)
    {
        foreach (var file in Directory.EnumerateFiles(folder).Order(StringComparer.Ordinal))
        {
            var fileName = Path.GetFileName(file);
            if (fileName.StartsWith('.') || fileName == BundleSettingsFile.FILE_NAME)
                continue;
            RawFiles.Add(new RawFile(file, ContentPaths.Join(contentPath, fileName), ContentPaths.Join(outputPath, fileName)));
        }
        foreach (var sub in Directory.EnumerateDirectories(folder).Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(sub);
            if (!name.StartsWith('.'))
                WalkRaw(sub, ContentPaths.Join(contentPath, name), ContentPaths.Join(outputPath, name));
        }
    }

    private static bool IsFolderAsset(string path) =>
        Path.GetExtension(path).ToLowerInvariant() is ".atlas" or ".spriteatlas" or SkeletonImporter.EXTENSION;

    /// <summary>
    /// Lowering names and changing extensions can make different files meet: "Main.lua" and
    /// "main.txt" in one folder both become "main.txt". The first loop level catches this between
    /// bundles, the inner one within a bundle.
    /// </summary>
    private void CheckNames(List<BundlePlan> plans)
    {
        var byName = new Dictionary<string, BundlePlan>(StringComparer.Ordinal);
        foreach (var plan in plans)
        {
            if (string.Equals(plan.Name, options.Platform, StringComparison.OrdinalIgnoreCase))
                throw new ContentToolException($"{plan.Origin}: the bundle name '{plan.Name}' is the platform manifest's name.");
            if (!byName.TryAdd(plan.Name, plan))
                throw new ContentToolException($"{plan.Origin}: makes the bundle '{plan.Name}', which '{byName[plan.Name].Origin}' makes too.");
            var assets = new Dictionary<string, SourceFile>(StringComparer.Ordinal);
            foreach (var file in plan.Files)
            {
                if (!assets.TryAdd(file.AssetName, file))
                    throw new ContentToolException($"{file.ContentPath}: becomes the asset '{file.AssetName}' of bundle '{plan.Name}', as '{assets[file.AssetName].ContentPath}' does.");
            }
        }
    }

    /// <summary>
    /// Needs the complete plan list, since a dependency may name content that was walked later than
    /// the bundle asking for it.
    /// </summary>
    private static void ResolveDependencies(List<BundlePlan> plans)
    {
        var byFile = new Dictionary<string, BundlePlan>(StringComparer.OrdinalIgnoreCase);
        var byFolder = new Dictionary<string, BundlePlan>(StringComparer.OrdinalIgnoreCase);
        foreach (var plan in plans)
        {
            foreach (var file in plan.Files)
                byFile[file.ContentPath] = plan;
            // A single-file bundle has its file's content path as Origin; anything else, including
            // a packed folder without files, came from a folder and can be named by it.
            if (plan.Files.Count == 0 || plan.Origin != plan.Files[0].ContentPath)
                byFolder[plan.Origin] = plan;
        }
        foreach (var plan in plans)
        {
            foreach (var (path, settingsFile) in plan.DependencyPaths)
            {
                // Only slashes are evened out, as the dictionaries ignore case: "UI\Icons/"
                // becomes "UI/Icons" and also finds "ui/icons".
                var key = path.Replace('\\', '/').Trim('/');
                var target = byFile.GetValueOrDefault(key) ?? byFolder.GetValueOrDefault(key)
                    ?? throw new ContentToolException($"{settingsFile}: the dependency '{path}' is neither a content file nor a folder packed as one bundle.");
                // Under "files" packing the list applies to each file's bundle, so naming a file
                // that shares those settings ends here.
                if (target == plan)
                    throw new ContentToolException($"{settingsFile}: the bundle '{plan.Name}' names itself as a dependency ('{path}').");
                // Two paths can lead to the same bundle, such as two files of one packed folder;
                // its name is kept once, at its first position.
                if (!plan.Dependencies.Contains(target.Name, StringComparer.Ordinal))
                    plan.Dependencies.Add(target.Name);
            }
        }
    }
}
