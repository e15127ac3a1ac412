using IniParser.Model;
using IniParser.Parser;

namespace Vireo;

/// <summary>
/// The framework configuration: the built-in INI text, overlaid by the package text "AppConfigs" (a key of the
/// overlay replaces the default, new sections and keys are added). Keys and values are trimmed of spaces and
/// tabs; lookup is by exact section and key. Read-only once built, so safe to read from any thread.
/// </summary>
public sealed class EngineConfigs
{
    /// <summary>The built-in configuration (CRLF line ends; several values carry trailing tabs, which reading trims).</summary>
    public const string DefaultEngineConfigs =
        "[Vireo]\r\n" +
        "ProductRelPath = Product\t\r\n" +
        "AssetBundleBuildRelPath = Product/Bundles\t\r\n" +
        "StreamingBundlesFolderName = Bundles\t\r\n" +
        "AssetBundleExt = .k\r\n" +
        "IsLoadAssetBundle = 1\r\n" +
        "; editor only: load assets from the project folder instead of bundles\r\n" +
        "IsEditorLoadAsset = 0\r\n" +
        "\r\n" +
        "[Vireo.Setting]\r\n" +
        "SettingSourcePath = Product/SettingSource\t\r\n" +
        "SettingCompiledPath = Product/Setting\t\r\n" +
        "SettingResourcesPath = Setting\r\n" +
        "SettingCodeIgnorePattern = (I18N/.*)|(StringsTable.*)\r\n" +
        "\r\n" +
        "[Vireo.UI]\r\n" +
        "UIModuleBridge = Vireo.UI.UIWindowBridge\r\n" +
        "\r\n";

    private readonly IniData _iniData;

    /// <summary>Parses the defaults, then merges <paramref name="overlayText"/> unless it is empty or only white space.</summary>
    /// <exception cref="FormatException">The overlay is not valid INI text; the message names the line.</exception>
    public EngineConfigs(string? overlayText = null)
    {
        _iniData = Parse(DefaultEngineConfigs, "the built-in configuration");
        if (!string.IsNullOrWhiteSpace(overlayText))
            _iniData.Merge(Parse(overlayText, "the configuration overlay"));
    }

    /// <summary>
    /// Parses the defaults, then merges every line of <paramref name="overlayText"/> that reads as INI text after the
    /// lines kept before it; each other line (a second value of a key, a line that is no section, key or ";" comment)
    /// is left out and given to <paramref name="badLine"/> with its 1-based number, its text and the reason.
    /// </summary>
    public EngineConfigs(string? overlayText, Action<int, string, string> badLine)
    {
        ArgumentNullException.ThrowIfNull(badLine);
        _iniData = Parse(DefaultEngineConfigs, "the built-in configuration");
        if (string.IsNullOrWhiteSpace(overlayText))
            return;
        var kept = new System.Text.StringBuilder();
        var lines = overlayText.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].TrimEnd('\r');
            int length = kept.Length;
            kept.Append(line).Append("\r\n");
            try
            {
                NewParser().Parse(kept.ToString());
            }
            catch (IniParser.Exceptions.ParsingException e)
            {
                kept.Length = length;
                badLine(i + 1, line.Trim(), FirstLine(e.Message));
            }
        }
        _iniData.Merge(NewParser().Parse(kept.ToString()));
    }

    /// <summary>The value, or null when absent (or an error when <paramref name="throwError"/>).</summary>
    /// <exception cref="KeyNotFoundException">The section or key is missing and <paramref name="throwError"/> is true.</exception>
    public string? GetConfig(string section, string key, bool throwError = false)
    {
        ArgumentNullException.ThrowIfNull(section);
        ArgumentNullException.ThrowIfNull(key);
        if (!_iniData.Sections.ContainsSection(section))
            return throwError ? throw new KeyNotFoundException("Not found section from ini config: " + section) : null;
        var keys = _iniData.Sections[section];
        if (!keys.ContainsKey(key))
            return throwError ? throw new KeyNotFoundException($"Not found section:`{section}`, key:`{key}` config") : null;
        return keys[key];
    }

    public SectionDataCollection GetSections() => _iniData.Sections;

    /// <summary>The whole model written back as INI text with CRLF line ends.</summary>
    public string ToIniString() => _iniData.ToString();

    private static IniDataParser NewParser()
    {
        var parser = new IniDataParser();
        parser.Configuration.CommentString = ";";
        parser.Configuration.NewLineStr = "\r\n";
        parser.Configuration.AssigmentSpacer = " ";
        return parser;
    }

    private static IniData Parse(string text, string what)
    {
        try
        {
            return NewParser().Parse(text);
        }
        catch (IniParser.Exceptions.ParsingException e)
        {
            var where = e.LineNumber > 0 ? $" at line {e.LineNumber}" : "";
            var line = string.IsNullOrEmpty(e.LineValue) ? "" : $" ('{e.LineValue.Trim()}')";
            throw new FormatException($"{what} is not valid INI text{where}{line}: {FirstLine(e.Message)}", e);
        }
    }

    private static string FirstLine(string message)
    {
        var end = message.IndexOfAny(['\r', '\n']);
        return end < 0 ? message : message[..end];
    }
}
