/*
 * Checks how the settings collections load, reload and fail, using files written through
 * SettingsWorld. Each test gets its own world, which clears the static caches at both ends,
 * because the collections and SettingModule keep their state between calls. A test writes its
 * files first and then touches a collection, since the first access loads it; later edits are
 * followed by an explicit reload. ReloadCount counts the loads that succeeded, the first one
 * included.
 */
using Vireo;
using Vireo.Table;

namespace Client.Tests.tables;

/// <summary>Generated settings over real files: first load, reloads, the two game-config files, failures.</summary>
[Collection(ClientCollection.Name)]
public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// The first line names the columns and the second gives their types. Rows are appended after
    /// it, with a tab between cells.
    /// </summary>
    private const string HEAD = "Id\tValue\nstring\tstring\n";
    private const string BILLBOARD_HEAD = "Id\tTitle\tContent\nstring\tstring\tstring\n";

    private readonly SettingsWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_key_of_the_second_game_config_file_is_found_after_the_first_access()
    {
        _world.Package("GameConfig/#Base.bytes", HEAD + "BetSteps\t100,500\n");
        _world.Package("GameConfig/#TSV.bytes", HEAD + "MaxBillboards\t3\n");

        // This first Get loads both files, and the calls after it load nothing more, so the count
        // below is still 1 and the row count 2.
        Assert.Equal("3", GameConfigSettings.Get("MaxBillboards")!.Value);
        Assert.Equal("100,500", GameConfigSettings.Get("BetSteps")!.Value);
        Assert.Null(GameConfigSettings.Get("Missing"));
        Assert.Equal(1, GameConfigSettings.ReloadCount);
        Assert.True(_world.Env.Logged("Reload settings: GameConfigSettings, Row Count: 2, Reload Count: 1"));
    }

    [Fact]
    public void A_reload_after_an_edit_refills_rows_in_place_and_keeps_vanished_ones()
    {
        _world.Package("Billboard.bytes", BILLBOARD_HEAD + "a\tOld\tx\nb\tGone\ty\n");
        // Taken before the edit, so that Assert.Same can show that the reload refilled this very
        // object.
        var a = BillboardSettings.Get("a")!;
        var reloads = 0;
        // Set after the first load, so it counts only the explicit reload: 1 here against a
        // ReloadCount of 2.
        BillboardSettings.OnReload = () => reloads++;

        _world.Package("Billboard.bytes", BILLBOARD_HEAD + "a\tNew\tx\nc\tAdded\tz\n");
        BillboardSettings.GetInstance().ReloadAll();

        Assert.Same(a, BillboardSettings.Get("a"));
        Assert.Equal("New", a.Title);
        Assert.Equal("Gone", BillboardSettings.Get("b")!.Title);
        // Row b is no longer in the file but keeps its place and its old title, and the new row c
        // goes to the end.
        Assert.Equal(["a", "b", "c"], BillboardSettings.GetAll().Select(r => r.Id));
        Assert.Equal((1, 2), (reloads, BillboardSettings.ReloadCount));
    }

    [Fact]
    public void Reloading_from_a_text_reads_it_as_every_listed_file()
    {
        _world.Package("GameConfig/#Base.bytes", HEAD + "x\t1\n");
        _world.Package("GameConfig/#TSV.bytes", HEAD + "y\t2\n");
        var settings = GameConfigSettings.GetInstance();

        settings.ReloadAllWithString(HEAD + "p\tone\nq\ttwo\n");

        // The text is read once for each of the two listed files, yet p and q appear once: meeting
        // a known key during a reload refreshes its row. The rows x and y from the first load stay
        // in front.
        Assert.Equal(["x", "y", "p", "q"], settings.Select(r => r.Id));
        Assert.Equal("two", GameConfigSettings.Get("q")!.Value);
    }

    [Fact]
    public void A_first_load_that_raises_changes_nothing_and_loads_once_the_file_is_fixed()
    {
        _world.Package("GameConfig/#Base.bytes", HEAD + "BetSteps\t100\nDefaultBet\t100\n");
        _world.Package("GameConfig/#TSV.bytes", HEAD + "Extra\t1\nBetSteps\t200\n");

        // BetSteps is already known from the first file when the second is read. During a first
        // load that is an error, unlike during a reload, as the last step of this test shows.
        var error = Assert.Throws<InvalidOperationException>(() => GameConfigSettings.GetInstance());
        Assert.Equal("DuplicateKey, Class: GameConfigSettings, File: GameConfig/#TSV.bytes, Key: BetSteps", error.Message);
        Assert.Equal(0, GameConfigSettings.ReloadCount);

        _world.Package("GameConfig/#TSV.bytes", HEAD + "Extra\t1\n");
        var settings = GameConfigSettings.GetInstance();

        // BetSteps and DefaultBet come from the first file and Extra from the second. The failed
        // attempt was not counted, so this is load 1.
        Assert.Equal(3, settings.Count);
        Assert.Equal(1, GameConfigSettings.ReloadCount);
        // On a later reload the same key in the second file refreshes the first file's row.
        _world.Package("GameConfig/#TSV.bytes", HEAD + "BetSteps\t200\n");
        settings.ReloadAll();
        Assert.Equal("200", GameConfigSettings.Get("BetSteps")!.Value);
    }

    [Fact]
    public void A_missing_settings_file_fails_its_assertion_naming_the_file()
    {
        // No file was written, so the first access fails and names the full path both in the
        // exception and in the error log.
        var error = Assert.Throws<AssertFailedException>(() => BillboardSettings.GetInstance());

        Assert.Equal("Assert Failed! Cannot load the settings file Setting/Billboard.bytes", error.Message);
        Assert.Contains(_world.Env.Errors, e => e.Contains("Setting/Billboard.bytes", StringComparison.Ordinal));
        Assert.Equal(0, BillboardSettings.ReloadCount);
    }

    [Fact]
    public void Shipped_files_are_found_in_the_bundle_folder_and_a_downloaded_copy_wins()
    {
        // Each copy of the file carries its own title, so the title tells which one was read. The
        // bundle folder wins over the package root, and the writable-data folder wins over both.
        _world.Package("Billboard.bytes", BILLBOARD_HEAD + "a\tPackage root\t\n");
        _world.Shipped("Billboard.bytes", BILLBOARD_HEAD + "a\tShipped\t\n");
        Assert.Equal("Shipped", BillboardSettings.Get("a")!.Title);

        _world.Downloaded("Billboard.bytes", BILLBOARD_HEAD + "a\tDownloaded\t\n");
        BillboardSettings.GetInstance().ReloadAll();

        Assert.Equal("Downloaded", BillboardSettings.Get("a")!.Title);
        // The reload refreshed the cached table too.
        Assert.Equal("Downloaded", SettingModule.Get("Billboard.bytes").GetRow(1)!["Title"]);
    }

    [Fact]
    public void Custom_loading_replaces_the_files_and_the_alternative_loaders_pass_the_filter()
    {
        // The loader puts the path it receives into the cell, which shows that the collection asks
        // for Test.bytes without the Setting/ prefix.
        SettingModule.CustomLoadSetting = path => System.Text.Encoding.UTF8.GetBytes(HEAD + "greeting\tHello " + path + "\n");
        var row = TestSettings.Get("greeting")!;
        Assert.Equal("Hello Test.bytes", row.Value.Origin);
        Assert.Null(row.Value.Translated);

        _world.Package("Test.bytes", "raw");
        // The filter adds one byte, so "raw!" proves that its result is what the loader returns.
        // The text need not be a valid table, as only bytes are read here.
        SettingModule.SettingBytesFilter = (path, bytes) => [.. bytes, (byte)'!'];
        Assert.Equal("raw!", System.Text.Encoding.UTF8.GetString(SettingModule.LoadSettingFromStreamingAssets("Test.bytes")));
    }

    [Fact]
    public void The_manager_reloads_only_the_listed_collections_that_have_loaded()
    {
        _world.Package("Billboard.bytes", BILLBOARD_HEAD + "a\tOne\t\n");
        _world.Package("Test.bytes", HEAD + "k\tv\n");
        BillboardSettings.GetInstance();
        // The first entry has loaded a row. The probe reports a Count of 0 and throws when
        // reloaded, so the test passes only if the manager skips it. TestSettings itself is not
        // listed and stays at 0 loads although its file exists.
        SettingsManager.SettingsList = [BillboardSettings.GetInstance(), new TestSettingsProbe()];

        SettingsManager.AllSettingsReload();

        Assert.Equal(2, BillboardSettings.ReloadCount);
        Assert.Equal(0, TestSettings.ReloadCount);
    }

    private sealed class TestSettingsProbe : IReloadableSettings
    {
        public int Count => 0;

        public void ReloadAll() => throw new InvalidOperationException("an empty collection is not reloaded");
    }
}
