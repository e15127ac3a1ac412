/*
 * Checks the engine's ini configuration on two levels. EngineConfigs is tested by itself: built-in
 * text, an overlay text on top of it, lookups and output. AppEngine is tested through an
 * AppConfigs file written to the resources folder, whose values overlay the built-in ones.
 * AppEngine keeps what it has loaded, so a test writes the file before the first read or forces a
 * reload. Problems are read back from the errors the ClientEnvironment collects.
 */
using Vireo;

namespace Client.Tests.app;

/// <summary>
/// AppEngine and CipherSettings hold static state, so these tests must not run beside others of the
/// same collection.
/// </summary>
[Collection(ClientCollection.Name)]
public sealed class EngineConfigsTests : IDisposable
{
    /// <summary>
    /// xunit creates the class anew for each test and disposes it afterwards, so files and logged
    /// errors do not carry over.
    /// </summary>
    private readonly ClientEnvironment _env = new();

    public void Dispose() => _env.Dispose();

    [Fact]
    public void The_built_in_text_has_the_sections_and_keys_in_order_with_crlf_and_trailing_tabs()
    {
        var text = EngineConfigs.DefaultEngineConfigs;
        // With each CRLF pair removed, a line feed that is left would be one without its carriage
        // return.
        Assert.DoesNotContain("\n", text.Replace("\r\n", "", StringComparison.Ordinal), StringComparison.Ordinal);
        Assert.Contains("ProductRelPath = Product\t\r\n", text, StringComparison.Ordinal);

        var configs = new EngineConfigs();
        var layout = configs.GetSections().Select(s => $"{s.SectionName}: {string.Join(",", s.Keys.Select(k => k.KeyName))}");
        Assert.Equal(
        [
            "Vireo: ProductRelPath,AssetBundleBuildRelPath,StreamingBundlesFolderName,AssetBundleExt,IsLoadAssetBundle,IsEditorLoadAsset",
            "Vireo.Setting: SettingSourcePath,SettingCompiledPath,SettingResourcesPath,SettingCodeIgnorePattern",
            "Vireo.UI: UIModuleBridge",
        ], layout);
        // The text has a tab after this value, and the lookup returns it trimmed.
        Assert.Equal("Product", configs.GetConfig("Vireo", "ProductRelPath"));
        Assert.Equal("(I18N/.*)|(StringsTable.*)", configs.GetConfig("Vireo.Setting", "SettingCodeIgnorePattern"));
        Assert.Equal("0", configs.GetConfig("Vireo", "IsEditorLoadAsset"));
    }

    [Fact]
    public void An_overlay_replaces_values_and_adds_sections_and_keys()
    {
        // Uneven spaces and tabs around key, equals sign and value are deliberate: the lookup must
        // drop them, and ToIniString must write the plain "key = value" form.
        var configs = new EngineConfigs("[Vireo]\r\nAssetBundleExt = .bundle\t\r\n\r\n[Verso.Lua]\r\n  LuaPath\t=  Lua/Scripts  \r\n");

        Assert.Equal(".bundle", configs.GetConfig("Vireo", "AssetBundleExt"));
        Assert.Equal("Lua/Scripts", configs.GetConfig("Verso.Lua", "LuaPath"));
        // A key the overlay does not name keeps its built-in value.
        Assert.Equal("Bundles", configs.GetConfig("Vireo", "StreamingBundlesFolderName"));
        Assert.Contains("LuaPath = Lua/Scripts\r\n", configs.ToIniString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("")]
    [InlineData("\r\n\r\n   \r\n\t\r\n")]
    public void A_blank_overlay_leaves_the_defaults(string overlay)
    {
        // Comparing the whole output covers sections, keys and values at once.
        Assert.Equal(new EngineConfigs().ToIniString(), new EngineConfigs(overlay).ToIniString());
    }

    [Fact]
    public void Missing_sections_and_keys_are_absent_or_raise_with_the_exact_message()
    {
        var configs = new EngineConfigs();

        Assert.Null(configs.GetConfig("Nowhere", "Key"));
        // The section exists and only the key is missing, which gives a different message from a
        // missing section once the third argument asks for an exception.
        Assert.Null(configs.GetConfig("Vireo", "CryptKey"));
        Assert.Equal("Not found section from ini config: Nowhere",
            Assert.Throws<KeyNotFoundException>(() => configs.GetConfig("Nowhere", "Key", true)).Message);
        Assert.Equal("Not found section:`Vireo`, key:`CryptKey` config",
            Assert.Throws<KeyNotFoundException>(() => configs.GetConfig("Vireo", "CryptKey", true)).Message);
    }

    [Fact]
    public void GetConfig_reads_the_app_configs_resource_and_logs_a_missing_key()
    {
        ClientEnvironment.WriteFile(_env.ResourcesFolder, "AppConfigs.txt", "[Vireo]\r\nAssetBundleExt = .pak\r\n"u8.ToArray());

        Assert.Equal(".pak", AppEngine.GetConfig(VireoDefaultConfigs.AssetBundleExt));
        // The third argument decides about the log entry, not the result: a missing key gives null
        // both with true and with false.
        Assert.Null(AppEngine.GetConfig("Verso.Lua", "LuaPath", true));
        Assert.Single(_env.Errors, e => e.Contains("Cannot get config, section: Verso.Lua, key: LuaPath", StringComparison.Ordinal));
        Assert.Null(AppEngine.GetConfig("Verso.I18N", "I18N", false));
        Assert.DoesNotContain(_env.Errors, e => e.Contains("I18N", StringComparison.Ordinal));
    }

    [Fact]
    public void The_configuration_is_loaded_once_until_forced()
    {
        // This first read loads the configuration, with no AppConfigs file present yet. The file
        // written next stays unnoticed until the forced preload.
        Assert.Equal(".k", AppEngine.GetConfig(VireoDefaultConfigs.AssetBundleExt));
        ClientEnvironment.WriteFile(_env.ResourcesFolder, "AppConfigs.ini", "[Vireo]\r\nAssetBundleExt = .new\r\n"u8.ToArray());

        Assert.Equal(".k", AppEngine.GetConfig(VireoDefaultConfigs.AssetBundleExt));
        AppEngine.PreloadConfigs(force: true);
        Assert.Equal(".new", AppEngine.GetConfig(VireoDefaultConfigs.AssetBundleExt));
    }

    [Theory]
    [InlineData("this line has no pair", "this line has no pair")]
    [InlineData("# a comment of another kind", "# a comment of another kind")]
    [InlineData("AssetBundleExt = .second", "AssetBundleExt = .second")]
    public void An_app_configs_line_that_does_not_read_is_logged_with_its_file_and_number_and_the_other_lines_apply(string bad, string shown)
    {
        var file = ClientEnvironment.WriteFile(_env.ResourcesFolder, "AppConfigs.txt",
            System.Text.Encoding.UTF8.GetBytes($"[Vireo]\r\nAssetBundleExt = .pak\r\n{bad}\r\n[Verso.Lua]\r\nLuaPath = Lua\r\n"));

        Assert.Equal(".pak", AppEngine.GetConfig(VireoDefaultConfigs.AssetBundleExt));
        Assert.Equal("Lua", AppEngine.GetConfig("Verso.Lua", "LuaPath"));
        // Single also shows that two lookups log the bad line once, as the file is read only on
        // loading.
        var error = Assert.Single(_env.Errors, e => e.Contains("AppConfigs", StringComparison.Ordinal));
        Assert.Contains(file, error, StringComparison.Ordinal);
        Assert.Contains($"line 3 ('{shown}')", error, StringComparison.Ordinal);
    }

    [Fact]
    public void Building_the_configuration_wires_the_cipher_key_and_error_log()
    {
        ClientEnvironment.WriteFile(_env.ResourcesFolder, "AppConfigs.txt", "[Vireo]\r\nCryptKey = k3y-text-1\r\n"u8.ToArray());

        // Forced, so that the configuration is built from the file just written, whatever was
        // loaded before. Building it also sets the two CipherSettings delegates used below.
        AppEngine.PreloadConfigs(force: true);

        Assert.Equal("k3y-text-1", CipherSettings.CryptKeyProvider());
        CipherSettings.ErrorLog("cipher trouble 42");
        // The delegate passes the message on to the engine's log, which puts the level in front of
        // it.
        Assert.Contains(_env.Errors, e => e.Contains("[ERROR]cipher trouble 42", StringComparison.Ordinal));
    }

    [Fact]
    public void Singleton_makes_one_instance()
    {
        // The instance belongs to the type argument, so asking twice for the same type must give
        // the same object.
        Assert.Same(Singleton<List<int>>.Instance, Singleton<List<int>>.Instance);
    }
}
