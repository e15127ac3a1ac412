/*
 * Turns a content folder into an output folder in one pass: plan, check, then write bundles and
 * raw files, delete stale outputs, and write the manifest, the index and the cache. The template
 * check comes before any hashing because it adds the dependencies it finds to the plans, which the
 * hashes, the bundles and the manifest all read. Each item is compared with the entry the last
 * build cached under its name, while a fresh cache is filled along the way; what the old cache
 * holds and the fresh one lacks is stale. The cache is saved after the other files, so a build
 * that throws midway leaves the old one for the next build to compare with.
 */
using System.Security.Cryptography;
using System.Text;
using ContentTool.Importing;
using ContentTool.Planning;
using Platform.Content;
using Vireo;

namespace ContentTool.Building;

/// <summary>
/// Builds a content folder into an output (bundle) folder: every planned bundle enciphered with the content
/// cipher, the platform manifest bundle (plain), the content index and the build cache. Bundles whose inputs
/// did not change since the last build are not rewritten; bundles no longer planned are removed.
/// </summary>
public sealed class ContentBuilder(ImporterRegistry importers, ToolOptions options, TextWriter progress)
{
    /// <summary>
    /// Goes first into every bundle's input hash, so changing this text makes each cached bundle
    /// entry miss and rebuilds all bundles. Raw file hashes do not contain it.
    /// </summary>
    private const string FORMAT_TAG = "vireo-content-build/1";

    /// <summary>Told before each bundle and raw file and once at the end, for a progress display.</summary>
    public IProgress<BuildStep>? Steps { get; init; }

    public BuildResult Build(string contentFolder, string outputFolder)
    {
        var content = Path.GetFullPath(contentFolder);
        var output = Path.GetFullPath(outputFolder);
        if (IsInside(output, content))
            throw new ContentToolException($"{outputFolder}: the output folder lies inside the content folder '{contentFolder}'.");

        var planner = new ContentPlanner(importers, options);
        var plans = planner.Plan(content);
        var rawFiles = planner.RawFiles;
        CheckRawNames(plans, rawFiles);
        // Every template is checked on every build, since what it refers to may have changed elsewhere.
        var checker = new TemplateChecker(plans, options);
        // Must run before MakeManifest and HashInputs, since it extends the Dependencies of the
        // plans in place.
        checker.CheckAll();
        var warnings = checker.Warnings.Warnings;
        foreach (var warning in warnings)
            progress.WriteLine("warning: " + warning);
        // Made before the output folder is touched, so dependencies the manifest rejects stop the
        // build with nothing written or deleted.
        var manifest = MakeManifest(plans);
        Directory.CreateDirectory(output);
        var cache = BuildCache.Load(output);
        var next = new BuildCache();
        var keyTag = KeyTag();
        List<string> built = [], unchanged = [], removed = [];

        var steps = plans.Count + rawFiles.Count;
        var done = 0;
        for (var i = 0; i < plans.Count; i++)
        {
            var plan = plans[i];
            // Reports the count before this item and then raises it: with three items the reports
            // are 0, 1 and 2 of 3, and the report after all writing gives 3 of 3.
            Steps?.Report(new BuildStep(done++, steps, plan.Name));
            // Files are read once here, and the same bytes go to HashInputs and Encode, so the
            // hash describes the bytes that were encoded even if a source is saved in between.
            var inputs = plan.Files.Select(f => ReadSource(f)).ToList();
            var inputHash = HashInputs(plan, inputs, keyTag);
            var target = BundlePath(output, plan.Name);
            // Skipping needs the same input hash, an existing target and the recorded length, so a
            // deleted or truncated output is built again although its inputs are the same.
            if (cache.Bundles.TryGetValue(plan.Name, out var old) && old.InputHash == inputHash
                && File.Exists(target) && new FileInfo(target).Length == old.Size)
            {
                // The old entry must be carried over; without it the stale pass below would delete
                // the bundle that was just kept.
                next.Bundles[plan.Name] = old;
                unchanged.Add(plan.Name);
                continue;
            }
            progress.WriteLine($"[{i + 1}/{plans.Count}] {plan.Name}");
            var stored = AES.Encrypt(Encode(plan, inputs));
            OutputFiles.Write(target, stored);
            // The size is that of the enciphered bytes, because the next build compares it with
            // the length of the file on disk.
            next.Bundles[plan.Name] = new BuildCache.Entry(inputHash, stored.Length);
            built.Add(plan.Name);
        }

        foreach (var raw in rawFiles)
        {
            Steps?.Report(new BuildStep(done++, steps, raw.OutputPath));
            var bytes = ReadSource(new SourceFile(raw.FullPath, raw.ContentPath, raw.OutputPath, importers.ForFile(raw.FullPath)));
            // The prefix keeps raw entries apart from bundle entries, whose hashes are bare hex. A
            // name that turns from a bundle into a raw file therefore never matches its old entry
            // and is written anew.
            var inputHash = "raw:" + Convert.ToHexString(SHA256.HashData(bytes));
            var target = BundlePath(output, raw.OutputPath);
            if (cache.Bundles.TryGetValue(raw.OutputPath, out var old) && old.InputHash == inputHash
                && File.Exists(target) && new FileInfo(target).Length == old.Size)
            {
                next.Bundles[raw.OutputPath] = old;
                unchanged.Add(raw.OutputPath);
                continue;
            }
            progress.WriteLine($"[raw] {raw.OutputPath}");
            OutputFiles.Write(target, bytes);
            next.Bundles[raw.OutputPath] = new BuildCache.Entry(inputHash, bytes.Length);
            built.Add(raw.OutputPath);
        }

        // Only names from the old cache are candidates, so a file that no build recorded is left
        // alone. Sorting gives the removed list a stable order.
        foreach (var stale in cache.Bundles.Keys.Where(name => !next.Bundles.ContainsKey(name)).Order(StringComparer.Ordinal))
        {
            var path = BundlePath(output, stale);
            if (File.Exists(path))
                File.Delete(path);
            removed.Add(stale);
        }

        var manifestBundle = new BundleWriter(options.Platform);
        manifestBundle.Add(AssetBundleManifest.ASSET_NAME, ManifestAssetKind.Instance, manifest);
        // Has to be on disk before WriteIndex runs, which reads the manifest file back to measure
        // it.
        OutputFiles.WriteIfChanged(Path.Combine(output, options.Platform), manifestBundle.ToArray());
        WriteIndex(output, plans.Select(p => p.Name).Concat(rawFiles.Select(r => r.OutputPath)));
        OutputFiles.WriteIfChanged(Path.Combine(output, BuildCache.FILE_NAME), next.ToJson());

        Steps?.Report(new BuildStep(steps, steps, ""));
        progress.WriteLine($"Built {built.Count} bundle(s), {unchanged.Count} unchanged, {removed.Count} removed; manifest '{options.Platform}'.");
        return new BuildResult(built, unchanged, removed) { Warnings = warnings };
    }

    /// <summary>
    /// Bundle names use forward slashes on every system; 'ui/menu' becomes 'ui\menu' under the
    /// output folder on Windows. The verifier finds files through the same method.
    /// </summary>
    internal static string BundlePath(string outputFolder, string bundleName) =>
        Path.Combine(outputFolder, bundleName.Replace('/', Path.DirectorySeparatorChar));

    private AssetBundleManifest MakeManifest(IReadOnlyList<BundlePlan> plans)
    {
        try
        {
            return new AssetBundleManifest(options.Platform,
                plans.Select(p => new KeyValuePair<string, IReadOnlyList<string>>(p.Name, p.Dependencies)));
        }
        catch (AssetBundleException ex)
        {
            throw new ContentToolException($"bundle.json dependencies: {ex.Problem}", ex);
        }
    }

    /// <summary>
    /// Gives an empty array for a folder and turns read failures into a ContentToolException naming
    /// the file. TemplateChecker reads its sources through it too.
    /// </summary>
    internal static byte[] ReadSource(SourceFile file)
    {
        try
        {
            // Folder assets (atlases) read their files themselves; their contents reach the cache key as extra inputs.
            return Directory.Exists(file.FullPath) ? [] : File.ReadAllBytes(file.FullPath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new ContentToolException($"{file.FullPath}: cannot read: {ex.Message}", ex);
        }
    }

    /// <summary>
    /// Relies on inputs[i] being the bytes of plan.Files[i]. An ArgumentException from the writer
    /// is rethrown with the source path, which the writer is not given.
    /// </summary>
    private static byte[] Encode(BundlePlan plan, List<byte[]> inputs)
    {
        var writer = new BundleWriter(plan.Name);
        for (var i = 0; i < plan.Files.Count; i++)
        {
            var file = plan.Files[i];
            var stored = file.Importer.ImportStored(file.FullPath, inputs[i]);
            if (file.Importer is StoredFormImporter storedForm)
                storedForm.CheckStored(file.FullPath, stored);
            try
            {
                writer.Add(file.AssetName, file.Importer.Kind.KindId, stored);
            }
            catch (ArgumentException ex)
            {
                throw new ContentToolException($"{file.FullPath}: {ex.Message}", ex);
            }
        }
        foreach (var dependency in plan.Dependencies)
            writer.AddDependency(dependency);
        return writer.ToArray();
    }

    private static string HashInputs(BundlePlan plan, List<byte[]> inputs, string keyTag)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        // The zero byte after each text marks where it ends; without it 'ab' then 'c' would hash
        // the same as 'a' then 'bc'.
        void Add(string text)
        {
            hash.AppendData(Encoding.UTF8.GetBytes(text));
            hash.AppendData([0]);
        }
        Add(FORMAT_TAG);
        Add(keyTag);
        Add(plan.Name);
        for (var i = 0; i < plan.Files.Count; i++)
        {
            var file = plan.Files[i];
            Add(file.AssetName);
            Add(file.Importer.Id);
            Add(file.Importer.Kind.KindId);
            Add(Convert.ToHexString(SHA256.HashData(inputs[i])));
            // An extra input counts by file name and digest, with '-' for a missing one, so
            // adding, editing or deleting it changes the hash and rebuilds the bundle.
            foreach (var extra in file.Importer.ExtraInputs(file.FullPath))
            {
                Add(Path.GetFileName(extra));
                Add(File.Exists(extra) ? Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(extra))) : "-");
            }
        }
        foreach (var dependency in plan.Dependencies)
            Add(dependency);
        return Convert.ToHexString(hash.GetHashAndReset());
    }

    // Only a digest of the key reaches the cache key, so a changed key rebuilds everything.
    private static string KeyTag() =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes("content key:" + CipherSettings.AesKeyText)))[..16];

    // Raw files share the output folder with bundles, so neither may take the other's name.
    private void CheckRawNames(IReadOnlyList<BundlePlan> plans, List<RawFile> rawFiles)
    {
        // Maps each taken name to what makes it, for the error text. Case is ignored, so
        // 'UI/a.txt' and 'ui/a.txt' collide. As each raw file is added in turn, two raw files with
        // one output path are caught as well.
        var taken = plans.ToDictionary(p => p.Name, p => p.Origin, StringComparer.OrdinalIgnoreCase);
        taken[options.Platform] = "the platform manifest";
        taken[ContentIndex.FILE_NAME] = "the content index";
        taken[BuildCache.FILE_NAME] = "the build cache";
        foreach (var raw in rawFiles)
        {
            if (!taken.TryAdd(raw.OutputPath, raw.ContentPath))
                throw new ContentToolException($"{raw.ContentPath}: ships as '{raw.OutputPath}', which {taken[raw.OutputPath]} also makes.");
        }
    }

    /// <summary>
    /// Measures the files as they lie on disk, so it must run after all of them are written. The
    /// manifest is appended under the platform name; the sequence is lazy and loads one file at a
    /// time.
    /// </summary>
    private void WriteIndex(string output, IEnumerable<string> files)
    {
        var lines = files.Append(options.Platform).Select(name =>
        {
            var bytes = File.ReadAllBytes(BundlePath(output, name));
            return new ContentIndex.Line(name, bytes.LongLength, DownloadChecksum.Of(bytes));
        });
        OutputFiles.WriteIfChanged(Path.Combine(output, ContentIndex.FILE_NAME), Encoding.UTF8.GetBytes(ContentIndex.Format(lines)));
    }

    /// <summary>
    /// Judges by the relative path: for folder '/c', the path '/c/out' gives 'out' and is inside,
    /// '/c' itself gives '.' and counts as inside, and '/out' gives '../out' and is outside. On
    /// Windows a path on another drive comes back rooted, which is also outside.
    /// </summary>
    private static bool IsInside(string path, string folder)
    {
        var relative = Path.GetRelativePath(folder, path);
        return relative == "." || (!relative.StartsWith("..", StringComparison.Ordinal) && !Path.IsPathRooted(relative));
    }
}
