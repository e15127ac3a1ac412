using Vireo;

namespace Client.Desktop;

/// <summary>
/// <c>--editor</c>: the content folder is the project folder, so scripts are read from its <c>LuaPath</c> folder as they
/// are saved. The editor's product folder (<c>ProductRelPath</c>) is where the program builds the content's bundles;
/// the configuration the run reads is the content's own with that one key set, written beside the build.
/// </summary>
internal static class EditorProject
{
    /// <summary>Writes the run's built-in resources and returns their folder.</summary>
    /// <exception cref="IOException">The folder cannot be written or the content's resources cannot be read.</exception>
    /// <exception cref="FormatException">The content's configuration is not valid INI text.</exception>
    public static string WriteResources(string contentFolder, string productFolder, string outputFolder)
    {
        var source = Path.Combine(contentFolder, "Resources");
        if (Directory.Exists(outputFolder))
            Directory.Delete(outputFolder, true);
        Directory.CreateDirectory(outputFolder);
        string? overlay = null;
        if (Directory.Exists(source))
        {
            foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
            {
                var relative = Path.GetRelativePath(source, file);
                if (Path.GetFileNameWithoutExtension(relative) == AppEngine.APP_CONFIGS_NAME && Path.GetDirectoryName(relative) is "")
                {
                    overlay = File.ReadAllText(file);
                    continue;
                }
                var target = Path.Combine(outputFolder, relative);
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }
        }
        var configs = new EngineConfigs(overlay);
        configs.GetSections()["Vireo"][VireoDefaultConfigs.ProductRelPath.ToString()] = productFolder;
        File.WriteAllText(Path.Combine(outputFolder, AppEngine.APP_CONFIGS_NAME + ".ini"), configs.ToIniString());
        return outputFolder;
    }
}
