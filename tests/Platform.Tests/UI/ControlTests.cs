/*
 * Drives buttons, toggles, sliders and drop-downs through simulated pointer input and checks their
 * state, events and visuals. The constructor adds an event system beside the shared host and
 * canvas, and small builder methods assemble each control at known screen positions. A test queues
 * pointer actions and then runs a frame, since input takes effect only while a frame runs. The
 * canvas has no scaler, so positions given to the builders can be compared directly with pointer
 * coordinates.
 */
using System.Numerics;
using Platform.EventSystems;
using Platform.Hosting;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Platform.Tests.UI;

public class ControlTests
{
    private const float Dt = 1 / 60f;
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Field initialisers run in textual order before the constructor body, so the host exists
    /// first, then the canvas, then the event system.
    /// </summary>
    private readonly Canvas _canvas = UiBuilder.Canvas();

    public ControlTests() => UiBuilder.EventSystem();

    /// <summary>
    /// Queues a press and release at one point and runs the frame that handles them, so callers can
    /// assert straight afterwards.
    /// </summary>
    private void Click(Vector2 at)
    {
        PointerInput.Click(at);
        _host.RunFrame(Dt);
    }

    /// <summary>
    /// The Image is added after the Button and never assigned to it; the tests rely on
    /// targetGraphic finding it by itself, even before a frame has run.
    /// </summary>
    private Button ButtonAt(Vector2 min, Vector2 size)
    {
        var b = UiBuilder.Add<Button>(_canvas, "button", min, size);
        b.sceneObject.AddComponent<Image>();
        return b;
    }

    [Fact]
    public void Colour_tint_fades_to_the_state_colour_over_the_fade_time()
    {
        var button = ButtonAt(Vector2.Zero, new Vector2(100, 100));
        var pressed = new Color(0.5f, 0.5f, 0.5f, 1f);
        // The with expression keeps the other default colours, which the disabled check at the end
        // compares against.
        button.colors = ColorBlock.defaultColorBlock with { pressedColor = pressed, fadeDuration = 0.2f };
        _host.RunFrame(Dt);
        var graphic = button.targetGraphic!;
        Assert.Equal(Color.white, graphic.canvasRendererColor);

        PointerInput.Press(new Vector2(50, 50));
        // Half of the 0.2 s fade has passed. A straight blend from 1 to 0.5 would give 0.75, and
        // the range leaves room for a frame of difference either way.
        _host.RunFor(0.1, 0.05f);
        var half = graphic.canvasRendererColor.r;
        Assert.InRange(half, 0.6f, 0.9f);
        // Brings the total to 0.3 s, past the end of the fade, so the colour must now be exact.
        _host.RunFor(0.2, 0.05f);
        Assert.Equal(0.5f, graphic.canvasRendererColor.r, 3);
        Assert.Equal(Selectable.SelectionState.Pressed, button.currentSelectionState);

        // The tint reaches the draw list without re-meshing.
        var rebuilt = graphic.meshRebuildCount;
        var cmd = RenderSystem.LastDrawList.Commands.ToArray().Single(c => c.owner == graphic);
        Assert.Equal(0.5f, cmd.color.r, 3);
        Assert.Equal(rebuilt, graphic.meshRebuildCount);

        // The pointer is still held down here, so this also shows that the disabled state wins
        // over the pressed one.
        button.interactable = false;
        _host.RunFor(0.3, 0.05f);
        Assert.Equal(ColorBlock.defaultColorBlock.disabledColor.a, graphic.canvasRendererColor.a, 3);
    }

    [Fact]
    public void Sprite_swap_shows_the_state_sprites()
    {
        var button = ButtonAt(Vector2.Zero, new Vector2(100, 100));
        var normal = Sprite.Create(new Texture2D(4, 4));
        var pressed = Sprite.Create(new Texture2D(4, 4));
        var image = (Image)button.targetGraphic!;
        image.sprite = normal;
        button.transition = Selectable.Transition.SpriteSwap;
        // Only the pressed state gets a sprite; the others are null and must fall back to the
        // image's own.
        button.spriteState = new SpriteState(null, pressed, null, null);
        _host.RunFrame(Dt);

        PointerInput.Press(new Vector2(10, 10));
        _host.RunFrame(Dt);
        Assert.Same(pressed, image.overrideSprite);
        Assert.Same(pressed.texture, image.mainTexture);
        PointerInput.Release();
        _host.RunFrame(Dt);
        // With no sprite for the current state, overrideSprite reads back as the normal sprite
        // rather than null.
        Assert.Same(normal, image.overrideSprite);
    }

    [Fact]
    public void Button_listeners_can_be_added_and_removed()
    {
        var button = ButtonAt(Vector2.Zero, new Vector2(100, 100));
        var log = new List<string>();
        void A() => log.Add("a");
        void B() => log.Add("b");
        button.onClick.AddListener(A);
        button.onClick.AddListener(B);
        // This listener removes A while the event is being raised. A has already run in the first
        // click, so that logs a and b; the second click logs only b, and the third nothing.
        // RemoveListener gets a new delegate for A, so it has to match by equality, not by
        // reference.
        button.onClick.AddListener(() => button.onClick.RemoveListener(A));
        _host.RunFrame(Dt);

        Click(new Vector2(5, 5));
        Click(new Vector2(5, 5));
        button.onClick.RemoveAllListeners();
        Click(new Vector2(5, 5));

        Assert.Equal(["a", "b", "b"], log);
    }

    [Fact]
    public void Toggles_in_a_group_keep_one_on()
    {
        var group = UiBuilder.Add<ToggleGroup>(_canvas, "group", Vector2.Zero, new Vector2(300, 100));
        // ToArray runs the lazy Select once; without it, each enumeration would build another
        // three toggles.
        var toggles = Enumerable.Range(0, 3).Select(i =>
        {
            var t = UiBuilder.Add<Toggle>(group, $"t{i}", new Vector2(i * 100, 0), new Vector2(100, 100));
            t.sceneObject.AddComponent<Image>();
            t.group = group;
            return t;
        }).ToArray();
        var changes = new List<(int, bool)>();
        for (var i = 0; i < 3; i++)
        {
            // A for loop has one variable for all its rounds, so without this copy every listener
            // would report index 3.
            var index = i;
            toggles[i].onValueChanged.AddListener(on => changes.Add((index, on)));
        }
        _host.RunFrame(Dt);
        // No toggle was switched on by the test, so the group itself must turn on its first one
        // during the frame.
        Assert.True(toggles[0].isOn);

        Click(new Vector2(150, 50));
        Assert.Equal([false, true, false], toggles.Select(t => t.isOn));
        Assert.Contains((1, true), changes);
        Assert.Contains((0, false), changes);

        // Clicking the toggle that is already on must leave it on while allowSwitchOff is false;
        // the same click below turns it off once that is true.
        Click(new Vector2(150, 50));
        Assert.True(toggles[1].isOn);

        group.allowSwitchOff = true;
        Click(new Vector2(150, 50));
        Assert.False(group.AnyTogglesOn());
    }

    /// <summary>
    /// Builds a slider covering x 100 to 300 and y 100 to 120. Fill and handle each lie in an area
    /// as large as the slider, so a value maps onto its full 200 pixel width, and the handle's
    /// centred pivot puts its middle on the value.
    /// </summary>
    private Slider SliderOf(Slider.Direction direction)
    {
        var slider = UiBuilder.Add<Slider>(_canvas, "slider", new Vector2(100, 100), new Vector2(200, 20));
        slider.sceneObject.AddComponent<Image>();
        var area = UiBuilder.Fill<RectTransform>(slider, "area");
        var fill = UiBuilder.Fill<Image>(area, "fill");
        var handleArea = UiBuilder.Fill<RectTransform>(slider, "handleArea");
        var handle = UiBuilder.Add<Image>(handleArea, "handle", Vector2.Zero, new Vector2(10, 20));
        handle.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        slider.fillRect = fill.rectTransform;
        slider.handleRect = handle.rectTransform;
        slider.direction = direction;
        return slider;
    }

    /// <summary>
    /// At x 150 the pointer is (150 - 100) / 200 = 0.25 along, or 0.75 when read from the right. At
    /// 163 the value is 0.315 * 10 = 3.15, rounded to 3. Positions 50 and 999 lie outside and clamp
    /// to the ends.
    /// </summary>
    public static TheoryData<Slider.Direction, float, bool, float> SliderCases => new()
    {
        // direction, pointer x (slider spans 100..300), whole numbers with max 10 -> expected value
        { Slider.Direction.LeftToRight, 150f, false, 0.25f },
        { Slider.Direction.RightToLeft, 150f, false, 0.75f },
        { Slider.Direction.LeftToRight, 163f, true, 3f },
        { Slider.Direction.LeftToRight, 50f, false, 0f },
        { Slider.Direction.LeftToRight, 999f, false, 1f },
    };

    [Theory]
    [MemberData(nameof(SliderCases))]
    public void Pressing_a_slider_sets_its_value_from_the_pointer(Slider.Direction direction, float x, bool whole, float expected)
    {
        var slider = SliderOf(direction);
        if (whole)
        {
            slider.maxValue = 10;
            slider.wholeNumbers = true;
        }
        var values = new List<float>();
        slider.onValueChanged.AddListener(values.Add);
        _host.RunFrame(Dt);

        // The press must land on the slider to grab it, so it starts at 110 and the move then
        // drags to the tested position, even beyond the edges.
        PointerInput.Press(new Vector2(110, 110));
        PointerInput.MoveTo(new Vector2(x, 110));
        PointerInput.Release();
        _host.RunFrame(Dt);

        Assert.Equal(expected, slider.value, 4);
        // The press itself may report a value on the way, so only the last notification is
        // compared.
        Assert.Equal(expected, values[^1], 4);
    }

    [Fact]
    public void Slider_fill_and_handle_follow_the_value()
    {
        var slider = SliderOf(Slider.Direction.LeftToRight);
        slider.value = 0.3f;
        _host.RunFrame(Dt);
        Assert.Equal(new Vector2(0.3f, 1f), slider.fillRect!.anchorMax);
        Assert.Equal(new Vector2(0.3f, 0f), slider.handleRect!.anchorMin);
        // The fill's right edge is 100 + 0.3 * 200 = 160.
        Assert.Equal(160f, slider.fillRect.Max().X, 3);

        var calls = 0;
        slider.onValueChanged.AddListener(_ => calls++);
        slider.SetValueWithoutNotify(0.9f);
        Assert.Equal(0, calls);
        Assert.Equal(0.9f, slider.normalizedValue, 4);
    }

    /// <summary>
    /// Builds a drop-down at (100, 500) whose template hangs directly below it, from y 350 to 500.
    /// The single item is 30 high and starts 120 above the template's bottom, so its top meets the
    /// template's top and further rows can follow downwards.
    /// </summary>
    private Dropdown DropdownOf(params string[] options)
    {
        var dropdown = UiBuilder.Add<Dropdown>(_canvas, "dropdown", new Vector2(100, 500), new Vector2(160, 30));
        dropdown.sceneObject.AddComponent<Image>();
        dropdown.captionText = UiBuilder.Fill<Platform.UI.Text>(dropdown, "Label");
        var template = UiBuilder.Add<RectTransform>(dropdown, "Template", new Vector2(0, -150), new Vector2(160, 150));
        var content = UiBuilder.Fill<RectTransform>(template, "Content");
        var item = UiBuilder.Add<Toggle>(content, "Item", new Vector2(0, 120), new Vector2(160, 30));
        item.sceneObject.AddComponent<Image>();
        dropdown.itemText = UiBuilder.Fill<Platform.UI.Text>(item, "Item Label");
        // The template is only a pattern for the list, so it is switched off and must not show or
        // take clicks itself.
        template.sceneObject.SetActive(false);
        dropdown.template = template;
        dropdown.AddOptions(options.ToList());
        return dropdown;
    }

    [Fact]
    public void Drop_down_shows_its_options_picks_one_and_hides()
    {
        var dropdown = DropdownOf("Low", "Medium", "High");
        var picked = new List<int>();
        dropdown.onValueChanged.AddListener(picked.Add);
        _host.RunFrame(Dt);
        Assert.Equal("Low", dropdown.captionText!.text);

        Click(new Vector2(150, 510));
        Assert.True(dropdown.IsExpanded);
        var items = dropdown.shownItems;
        Assert.Equal(3, items.Count);
        Assert.Equal([true, false, false], items.Select(t => t.isOn));
        Assert.Equal("High", items[2].GetComponentInChildren<Platform.UI.Text>()!.text);

        // Items hang from the template's top: the third sits two rows below the first.
        var third = items[2].GetComponent<RectTransform>()!;
        // The first row starts at 350 + 120 = 470 and each row is 30 high, so the third starts at
        // 470 - 60 = 410. The click at y 420 falls inside it.
        Assert.Equal(new Vector2(100, 410), third.Min(), new Vector2Comparer(0.01f));
        Click(new Vector2(150, 420));

        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.value);
        Assert.Equal([2], picked);
        Assert.Equal("High", dropdown.captionText.text);
        // The list counts as closed right after the click, but its object is looked for only after
        // one more frame.
        _host.RunFrame(Dt);
        Assert.Null(SceneObject.Find("Dropdown List"));
    }

    [Fact]
    public void Clicking_beside_an_open_drop_down_closes_it_without_a_change()
    {
        var dropdown = DropdownOf("A", "B");
        var behind = ButtonAt(new Vector2(600, 0), new Vector2(200, 200));
        var behindClicks = 0;
        behind.onClick.AddListener(() => behindClicks++);
        _host.RunFrame(Dt);

        Click(new Vector2(150, 510));
        Assert.True(dropdown.IsExpanded);
        // This point lies on the other button, yet the click must only close the list and not
        // reach what is behind it.
        Click(new Vector2(700, 100));

        Assert.False(dropdown.IsExpanded);
        Assert.Equal(0, dropdown.value);
        Assert.Equal(0, behindClicks);
    }

    [Fact]
    public void Drop_down_value_stays_within_the_options()
    {
        var dropdown = DropdownOf("A", "B");
        // With two options the last index is 1, so 7 is clamped to it. Clearing the options brings
        // the value to 0 and empties the caption, all without a frame.
        dropdown.value = 7;
        Assert.Equal(1, dropdown.value);
        dropdown.ClearOptions();
        Assert.Equal(0, dropdown.value);
        Assert.Equal("", dropdown.captionText!.text);
    }

    [Fact]
    public void Cloned_controls_keep_their_settings_and_get_their_own_listeners()
    {
        var row = UiBuilder.Add<HorizontalLayoutGroup>(_canvas, "row", new Vector2(0, 0), new Vector2(300, 100));
        row.padding = new RectOffset(7, 0, 0, 0);
        var button = UiBuilder.Add<Button>(row, "b", Vector2.Zero, new Vector2(50, 50));
        button.sceneObject.AddComponent<Image>();
        var originalClicks = 0;
        button.onClick.AddListener(() => originalClicks++);
        var dropdown = DropdownOf("x", "y");

        var copy = EngineObject.Instantiate(row.sceneObject, _canvas.transform);
        copy.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(400, 0);
        var copyButton = copy.GetComponentInChildren<Button>()!;
        var copyClicks = 0;
        copyButton.onClick.AddListener(() => copyClicks++);
        var copyDropdown = EngineObject.Instantiate(dropdown);
        _host.RunFrame(Dt);

        Assert.Equal(7, copy.GetComponent<HorizontalLayoutGroup>()!.padding.left);
        // A reference inside the cloned tree must point to the clone's own image, not to the one
        // it was copied from.
        Assert.Same(copyButton.GetComponent<Image>(), copyButton.targetGraphic);
        Assert.Equal(["x", "y"], copyDropdown.options.Select(o => o.text));
        Assert.NotSame(dropdown.options, copyDropdown.options);
        Click(new Vector2(410, 50));
        // The copy starts at x 400 and its padding moves the button to 407, so the click at 410
        // hits the copy. Listeners added in code do not carry over, hence no click on the first
        // button.
        Assert.Equal((0, 1), (originalClicks, copyClicks));
    }
}
