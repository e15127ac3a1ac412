/*
 * Checks three small helpers that do not depend on each other: VPrefs, which stores text in the
 * platform's Preferences and can encipher it; VHook, a static table of named callbacks; and
 * VDelegateList, a list restricted to delegate types. Only the VPrefs test needs a world, because
 * it reads a configuration file first.
 */
using Client.Tests.actions;
using Client.Tests.update;
using Platform.Services;
using Vireo;

namespace Client.Tests.tasks;

[Collection(nameof(CipherSettingsCollection))]
public sealed class PrefsAndHooksTests
{
    [Fact]
    public void VPrefs_enciphers_on_request_and_an_empty_content_deletes_the_key()
    {
        using var world = new ActionWorld(withManager: false);
        // The file must be written before PreloadConfigs reads it.
        world.Run.WriteAppConfigs("[Vireo]\r\nCryptKey = abcdefgh\r\n");
        AppEngine.PreloadConfigs();
        var prefs = new VPrefs(42);
        prefs.SetKey("secret", "coins=10", true);
        prefs.SetKey("open", "plain", false);
        Assert.NotEqual("coins=10", Preferences.GetString("secret"));
        Assert.Equal("coins=10", prefs.GetKey("secret", true));
        Assert.Equal("plain", prefs.GetKey("open", false));
        // The number given to the constructor takes part in the cipher: another number does not
        // give the text back.
        Assert.NotEqual("coins=10", new VPrefs(43).GetKey("secret", true));
        prefs.SetKey("secret", "", true);
        prefs.SetKey("open", null, false);
        Assert.False(Preferences.HasKey("secret"));
        Assert.Null(prefs.GetKey("open", false));
        // A missing key gives null even when deciphering is asked for.
        Assert.Null(prefs.GetKey("never", true));
    }

    [Fact]
    public void DoHook_is_false_for_an_unknown_name_and_otherwise_gives_the_last_result()
    {
        // The table is static, so it is emptied before and after the test to keep hooks from
        // leaking between tests.
        VHook.HookActions.Clear();
        var seen = new List<object?>();
        HookDelegate first = args =>
        {
            seen.Add(args[0]);
            return true;
        };
        HookDelegate second = _ => false;
        Assert.False(VHook.DoHook("h", 1));
        VHook.AddHook("h", first);
        Assert.True(VHook.DoHook("h", 1));
        VHook.AddHook("h", second);
        // Both hooks run, and the result is that of the hook added last. The first one still
        // records the 2.
        Assert.False(VHook.DoHook("h", 2));
        VHook.RemoveHook("h", second);
        Assert.True(VHook.DoHook("h", 3));
        VHook.RemoveHook("h", first);
        // Removing the last hook makes the name unknown again, so 4 is not recorded and the list
        // ends at 3.
        Assert.False(VHook.DoHook("h", 4));
        Assert.Equal([1, 2, 3], seen);
        VHook.HookActions.Clear();
    }

    [Fact]
    public void A_delegate_list_refuses_other_types_and_skips_empty_entries()
    {
        var error = Assert.Throws<ArgumentException>(() => new VDelegateList<string>());
        Assert.Equal("String is not a delegate type", error.Message);
        var calls = new List<int>();
        // A null entry can be added; it is skipped only when the list is walked.
        var list = new VDelegateList<Action> { () => calls.Add(1), null!, () => calls.Add(3) };
        list.EachNotNull(action => action());
        Assert.Equal([1, 3], calls);
    }
}
