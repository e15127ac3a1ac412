/*
 * Turns the functions of one Lua script into separate xunit cases. Names lists them for discovery,
 * and Lua_test then builds a world with fresh content and runs the one function named. Several
 * loaders and settings keep static state, so it is cleared before and after each case.
 */
using Client.Tests.actions;
using Client.Tests.Net;
using Ext;
using Platform.Scene;
using Platform.Services;
using Verso;
using Vireo;
using Vireo.Table;

namespace Client.Tests.resources;

/// <summary>Runs each function of Scripts/loaders_and_language.lua as one test on the headless host, over built content.</summary>
[Collection(ClientCollection.Name)]
public sealed class LuaLoaderTests
{
    private static readonly string ScriptPath = Path.Combine(AppContext.BaseDirectory, "resources", "Scripts", "loaders_and_language.lua");

    public static TheoryData<string> Names() => LuaTestRunner.Names(ScriptPath);

    [Theory]
    [MemberData(nameof(Names))]
    public void Lua_test(string name)
    {
        using var world = new ActionWorld(withManager: false);
        // Clears what earlier tests left behind; the call in the finally block does the same for
        // later ones, even when the script fails.
        Forget();
        try
        {
            world.Run.AddScript("Main", "");
            new SceneObject("Game").AddComponent<Game>();
            // Tables are tab-separated: a row of column names, a row of types, then the data.
            // GameConfig is split over two files with one key each, BetSteps and MaxBillboards, so
            // a script can see both being read.
            new ContentFixture(world.Run.Root)
                .With("atlas/common.spriteatlas/coin.png", HelperHttpTests.Png)
                .With("atlas/common.spriteatlas/gem.png", HelperHttpTests.Png)
                .With("ui/coin.png", HelperHttpTests.Png)
                .With("scenes/alpha.scene", """{ "roots": [ { "name": "AlphaRoot" } ] }""")
                .With("Setting/bundle.json", """{ "pack": "raw", "path": "Setting" }""")
                .With("Setting/Billboard.bytes", "Id\tTitle\tContent\nstring\tstring\tstring\nwelcome\tWelcome!\t\nnews\tNews\t\n")
                .With("Setting/GameConfig/#Base.bytes", "Id\tValue\nstring\tstring\nBetSteps\t100\n")
                .With("Setting/GameConfig/#TSV.bytes", "Id\tValue\nstring\tstring\nMaxBillboards\t3\n")
                .BuildInto(ApplicationPaths.StreamingAssetsPath, "Linux");
            LuaTestRunner.Run(world, ScriptPath, name);
        }
        finally
        {
            Forget();
        }
    }

    /// <summary>
    /// A newly used loader or setting with static state has to be added here, or its values pass
    /// from one case to the next.
    /// </summary>
    private static void Forget()
    {
        SpriteAtlasLoader.ResetForTests();
        SceneLoader.ResetForTests();
        I18NComponent.ResetForTests();
        SettingModule.ResetForTests();
        BillboardSettings.ResetForTests();
        GameConfigSettings.ResetForTests();
    }
}
