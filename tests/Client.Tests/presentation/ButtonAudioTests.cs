/*
 * Checks that ButtonAudio gives buttons and toggles a click sound by adding a listener to them.
 * Listeners can be added by an explicit Check on a root, by a change of the active scene, or when
 * a window opens, and the tests count them to see who was equipped and how often. The constructor
 * builds the one active component, which the tests then reach through its field or as
 * ButtonAudio.Instance.
 */
using System.Numerics;
using Client.Tests.lua;
using Client.Tests.ui;
using Platform.Audio;
using Platform.Scene;
using Platform.UI;
using Vireo;
using Vireo.UI;

namespace Client.Tests.presentation;

[Collection(ClientCollection.Name)]
public sealed class ButtonAudioTests : IDisposable
{
    private readonly LuaRun _run = new();
    private readonly ButtonAudio _audio;

    public ButtonAudioTests()
    {
        var obj = new SceneObject("Clicks");
        // Inactive until the clip is assigned, so the component does not start up without its
        // sound.
        obj.SetActive(false);
        _audio = obj.AddComponent<ButtonAudio>();
        // 800 samples at 8000 per second make a sound of 0.1 s, short enough to end within a few
        // frames.
        _audio.audioClip = AudioClip.Create("click", 800, 1, 8000);
        obj.SetActive(true);
    }

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// The anchors are what matters here: a button stretched from (0, 0) to (1, 1) counts as full
    /// screen.
    /// </summary>
    private static T Control<T>(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax) where T : Component
    {
        var o = new SceneObject(name, typeof(RectTransform));
        var rect = (RectTransform)o.transform;
        rect.SetParent(parent.transform, false);
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        return o.AddComponent<T>();
    }

    [Fact]
    public void Check_attaches_once_to_buttons_and_toggles_inactive_ones_included_but_not_to_full_screen_or_self_sounding_buttons()
    {
        var root = new SceneObject("Root", typeof(RectTransform));
        var plain = Control<Button>(root, "Plain", Vector2.Zero, Vector2.Zero);
        var hidden = Control<Button>(root, "Hidden", new Vector2(0.2f), new Vector2(0.8f));
        hidden.sceneObject.SetActive(false);
        var backdrop = Control<Button>(root, "Backdrop", Vector2.Zero, Vector2.One);
        // Starts a thousandth away from the left edge, which is enough not to count as full
        // screen.
        var nearlyFull = Control<Button>(root, "NearlyFull", new Vector2(0.001f, 0), Vector2.One);
        var voiced = Control<Button>(root, "Voiced", Vector2.Zero, Vector2.Zero);
        voiced.sceneObject.AddComponent<AudioSource>();
        // Stretched over the whole parent like the backdrop, but the full-screen exception is for
        // buttons, so the toggle still gets its sound.
        var toggle = Control<Toggle>(root, "Toggle", Vector2.Zero, Vector2.One);

        _audio.Check(root);
        // The second pass must find the controls already equipped. Otherwise the counts below
        // would be 2 and a click would sound twice.
        _audio.Check(root);

        Assert.Equal(1, plain.onClick.listenerCount);
        Assert.Equal(1, hidden.onClick.listenerCount);
        Assert.Equal(0, backdrop.onClick.listenerCount);
        Assert.Equal(1, nearlyFull.onClick.listenerCount);
        Assert.Equal(0, voiced.onClick.listenerCount);
        Assert.Equal(1, toggle.onValueChanged.listenerCount);
        Assert.Same(_audio, ButtonAudio.Instance);
        Assert.True(_audio.sceneObject.survivesSceneChange);
    }

    [Fact]
    public void A_click_or_a_toggle_change_plays_the_click_sound()
    {
        var root = new SceneObject("Root", typeof(RectTransform));
        var button = Control<Button>(root, "Plain", Vector2.Zero, Vector2.Zero);
        var toggle = Control<Toggle>(root, "Toggle", Vector2.Zero, Vector2.Zero);
        _audio.Check(root);

        button.onClick.Invoke();
        Assert.True(_audio.audioSource!.isPlaying);
        // Ten frames last longer than the 0.1 s clip, so the sound has ended and the toggle has to
        // start it anew.
        _run.Frames(10);
        Assert.False(_audio.audioSource.isPlaying);
        toggle.isOn = !toggle.isOn;
        Assert.True(_audio.audioSource.isPlaying);
    }

    [Fact]
    public void A_newly_active_scene_gets_its_clicks_and_a_second_component_stays_inert()
    {
        var scene = SceneManager.CreateScene("Lobby");
        var root = new SceneObject("LobbyRoot", typeof(RectTransform));
        // The root is moved into the new scene explicitly, so that its button is found there once
        // that scene becomes active.
        SceneManager.MoveSceneObjectToScene(root, scene);
        var button = Control<Button>(root, "Play", Vector2.Zero, Vector2.Zero);
        // Added while the first component is in place, so it must not take over Instance, create
        // an audio source or add a second listener to the button.
        var second = new SceneObject("MoreClicks").AddComponent<ButtonAudio>();

        // Check is not called here: the change of scene alone has to equip the button.
        SceneManager.SetActiveScene(scene);

        Assert.Equal(1, button.onClick.listenerCount);
        Assert.Same(_audio, ButtonAudio.Instance);
        Assert.Null(second.audioSource);
    }

    [Fact]
    public void Window_outlets_equip_the_window_buttons_except_the_full_screen_backdrop()
    {
        WindowContent.AddShop(_run);
        _run.Run("state = CS.Vireo.UI.UIModule.Instance:OpenWindow('Shop', 'ui/shop', 'ui.Shop', nil)");
        var state = (UILoadState)_run.Global("state")!;
        // The window loads over several frames, and its object can be used only after the load
        // state reports the end.
        _run.RunUntil(() => !state.IsLoading);
        var window = state.UIWindow!.transform;

        // The bound click handler plus the sound; the backdrop and the unwired button keep to what they have.
        Assert.Equal(2, window.Find("Buy")!.sceneObject.GetComponent<Button>()!.onClick.listenerCount);
        Assert.Equal(1, window.Find("Quiet")!.sceneObject.GetComponent<Button>()!.onClick.listenerCount);
        Assert.Equal(0, window.Find("Backdrop")!.sceneObject.GetComponent<Button>()!.onClick.listenerCount);
        Assert.Equal(2, window.Find("Sound")!.sceneObject.GetComponent<Toggle>()!.onValueChanged.listenerCount);
    }
}
