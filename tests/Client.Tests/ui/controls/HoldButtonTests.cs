/*
 * Presses three kinds of button for different lengths of time and records their events as words in
 * one list, so both the choice of event and its order are checked. Two further tests cover the
 * grey look of CanGrayButton. Its factory is a static field, so those tests swap it and put the
 * earlier one back in a finally block.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.UI;
using Vireo.UI;

namespace Client.Tests.ui.controls;

/// <summary>How long a press lasts decides what each of the three pressable controls reports.</summary>
[Collection(ClientCollection.Name)]
public sealed class HoldButtonTests : IDisposable
{
    /// <summary>
    /// The point that is pressed; it has to stay inside the 100 by 100 element that Make puts at
    /// zero.
    /// </summary>
    private static readonly Vector2 At = new(50, 50);
    private readonly UiRig _rig = new();
    private readonly List<string> _events = [];

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The Image goes on before the control, so it is already there when the control is added, and
    /// the grey look test can fetch it from the same object.
    /// </summary>
    private T Make<T>() where T : Platform.Scene.Component
    {
        var rt = _rig.Element("Control", Vector2.Zero, new Vector2(100, 100));
        rt.sceneObject.AddComponent<Image>();
        return rt.sceneObject.AddComponent<T>();
    }

    /// <summary>
    /// The hold time is left as the control sets it, so these lengths must stay on either side of
    /// it. One press gives a click or a hold, not both.
    /// </summary>
    public static TheoryData<float, string[]> GreyButtonHolds() => new()
    {
        { 0.5f, ["click"] },
        { 1.5f, ["hold"] },
    };

    [Theory]
    [MemberData(nameof(GreyButtonHolds))]
    public void A_grey_button_turns_a_press_longer_than_its_hold_time_into_the_hold_click(float seconds, string[] expected)
    {
        var button = Make<CanGrayButton>();
        button.onClick.AddListener(() => _events.Add("click"));
        button.onHoldClick.AddListener(() => _events.Add("hold"));
        _rig.Hold(At, seconds);
        Assert.Equal(expected, _events);
    }

    public static TheoryData<float, string[]> ImageButtonHolds() => new()
    {
        { 0.5f, ["click"] },
        // the long press ends the press: the release brings no click as well
        { 1.5f, ["hold"] },
    };

    [Theory]
    [MemberData(nameof(ImageButtonHolds))]
    public void An_image_button_fires_its_long_press_while_held_and_then_no_click(float seconds, string[] expected)
    {
        var button = Make<UIButton>();
        // Set explicitly, so 0.5 seconds falls short of the limit and 1.5 seconds goes past it.
        button.holdTime = 1f;
        button.onClick.AddListener(() => _events.Add("click"));
        button.onHoldClick.AddListener(() => _events.Add("hold"));
        _rig.Hold(At, seconds);
        Assert.Equal(expected, _events);

        // A short press on the same button must click again. It would fail after the 1.5 second
        // case if the long press left its mark on the next one.
        _events.Clear();
        _rig.Hold(At, 0.25f);
        Assert.Equal(["click"], _events);
    }

    /// <summary>
    /// Start comes as soon as the press begins. Releasing after 1 second is too early and gives
    /// end; after 3 seconds the control has already fired, and the release adds nothing.
    /// </summary>
    public static TheoryData<float, string[]> HoldToClickHolds() => new()
    {
        { 1f, ["start", "end"] },
        { 3f, ["start", "fire"] },
    };

    [Theory]
    [MemberData(nameof(HoldToClickHolds))]
    public void A_hold_to_click_control_fires_after_its_hold_time_and_sends_no_end_after_the_fire(float seconds, string[] expected)
    {
        var button = Make<UIHoldToClickButton>();
        button.onHoldClickStart.AddListener(() => _events.Add("start"));
        button.onHoldClickEnd.AddListener(() => _events.Add("end"));
        button.onHoldClickFire.AddListener(() => _events.Add("fire"));
        _rig.Frames(1);
        _rig.Hold(At, seconds);
        Assert.Equal(expected, _events);
        // The press time is back at zero whether the press ended early or fired, so the next press
        // starts counting afresh.
        Assert.Equal(0f, button.pointerDownTime);
    }

    [Fact]
    public void A_grey_button_greys_while_not_interactable_and_gives_its_colours_back()
    {
        // The tint look, whatever a game's start-up installed before.
        var before = CanGrayButton.GrayLookFactory;
        CanGrayButton.GrayLookFactory = TintGrayLook.Attach;
        try
        {
            var button = Make<CanGrayButton>();
            var image = button.GetComponent<Image>()!;
            image.color = new Color(1f, 0f, 0f, 1f);
            button.interactable = false;
            // Pure red of 1 turns into a grey of 0.299, the usual weight of red in a luminance
            // sum, with green and blue adding nothing. Equal red and green show that it is a grey
            // and not just a darker red.
            Assert.Equal(0.299f, image.color.r, 3);
            Assert.Equal(image.color.r, image.color.g, 3);
            button.interactable = true;
            Assert.Equal(new Color(1f, 0f, 0f, 1f), image.color);

            button.interactable = false;
            // Forbidding the grey look while it is showing must give the colour back at once,
            // although the button is still not interactable.
            button.CanToGray = false;
            Assert.Equal(new Color(1f, 0f, 0f, 1f), image.color);
        }
        finally
        {
            CanGrayButton.GrayLookFactory = before;
        }
    }

    [Fact]
    public void The_grey_look_comes_from_the_factory_so_another_effect_can_stand_in()
    {
        var looks = new List<FakeLook>();
        var before = CanGrayButton.GrayLookFactory;
        // Keeps each look it hands out, so that the test can count them and inspect them later.
        CanGrayButton.GrayLookFactory = _ => { var l = new FakeLook(); looks.Add(l); return l; };
        try
        {
            var button = Make<CanGrayButton>();
            button.interactable = false;
            // Single proves that the factory was asked just once. As a FakeLook starts with Bright
            // true, false here can only come from the button.
            Assert.False(Assert.Single(looks).Bright);
            // Destroying the control must also take its look away, or the effect would outlive the
            // button that asked for it.
            Platform.Scene.EngineObject.DestroyImmediate(button);
            Assert.True(looks[0].Removed);
        }
        finally
        {
            CanGrayButton.GrayLookFactory = before;
        }
    }

    private sealed class FakeLook : IGrayLook
    {
        public bool Bright { get; set; } = true;

        public bool Removed { get; private set; }

        public void Remove() => Removed = true;
    }
}
