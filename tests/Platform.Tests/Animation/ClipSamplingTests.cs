/*
 * Checks how a playing clip's curves reach fields and properties of scene objects, and how time is
 * mapped beyond the clip's length. Tree builds a Root and a Child carrying the components the
 * curves bind to, Play starts a clip on Root, and the host then steps 0.1 s a frame. Values are
 * read back from the objects themselves, so binding, sampling and writing are tested together.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Hosting;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;
using static Platform.Tests.Animation.AnimationFixture;

namespace Platform.Tests.Animation;

public sealed class ClipSamplingTests
{
    private const float Step = 0.1f;
    private readonly HeadlessHost _host = new();

    // A clip of 1 s whose one curve runs from 0 to `top`, played on "Root" for `frames` steps of 0.1 s.
    public static TheoryData<string, string, string, float, int, float> Bindings => new()
    {
        { "Child", "localPosition.y", "", 10f, 3, 3f },
        { "Child", "localEulerAngles.z", "", 10f, 4, 4f },
        { "Child", "localScale.x", "", 10f, 5, 5f },
        { "Child", "anchoredPosition.x", "", 10f, 6, 6f },
        { "Child", "sizeDelta.y", "", 10f, 2, 2f },
        { "Child", "color.a", "", 1f, 5, 0.5f },
        { "Child", "alpha", "", 1f, 7, 0.7f },
        { "", "x", "PeelVector", 10f, 8, 8f },
        { "", "y", "Platform.Tests.Animation.PeelVector", 10f, 9, 9f },
    };

    /// <summary>
    /// The curve is a straight line, so the expected value is top times the time played: 3 frames
    /// of 0.1 s with top 10 give 3. The two PeelVector rows cover a field and a property, and a
    /// component named with and without its namespace.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bindings))]
    public void A_curve_bound_by_path_writes_its_value_at_the_time_played(string path, string property, string component, float top, int frames, float expected)
    {
        var (root, child) = Tree();
        var clip = Clip("line", 1f);
        clip.SetCurve(path, property, Line(1f, 0f, top), component);
        Play(root, clip);

        _host.RunFrames(frames, Step);

        Assert.Equal(expected, Read(root, child, property), 3);
    }

    [Theory]
    [InlineData(WrapMode.Default, 13, 10f)]
    [InlineData(WrapMode.Once, 25, 10f)]
    [InlineData(WrapMode.ClampForever, 13, 10f)]
    [InlineData(WrapMode.Loop, 13, 3f)]
    [InlineData(WrapMode.Loop, 20, 0f)]
    [InlineData(WrapMode.PingPong, 13, 7f)]
    [InlineData(WrapMode.PingPong, 20, 0f)]
    [InlineData(WrapMode.PingPong, 25, 5f)]
    public void The_wrap_mode_maps_time_past_the_length(WrapMode wrap, int frames, float expected)
    {
        var (root, _) = Tree();
        var clip = Clip("wrap", 1f, wrap);
        clip.SetCurve("", "x", Line(1f, 0f, 10f), "PeelVector");
        Play(root, clip);

        // At 13 frames the time is 1.3 s: Loop wraps it to 0.3 and gives 3, PingPong folds it back
        // to 0.7 and gives 7, and the others hold the end value 10. On a whole number of passes
        // Loop gives the start value 0, not the end value.
        _host.RunFrames(frames, Step);

        Assert.Equal(expected, root.GetComponent<PeelVector>()!.x, 3);
    }

    [Fact]
    public void The_active_flag_and_sprite_keys_switch_at_their_key_times()
    {
        var (root, child) = Tree();
        var a = Sprite.Create(new Texture2D(2, 2));
        var b = Sprite.Create(new Texture2D(2, 2));
        var clip = Clip("flags", 1f);
        // The infinite out tangent makes the curve a step: it holds 1 until the key at 0.5 s
        // instead of sloping towards 0.
        clip.SetCurve("Child", "active", new Platform.Rendering.AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(0.5f, 0f)));
        clip.spriteCurves.Add(new AnimationSpriteCurve { path = "Child", keys = [new SpriteKeyframe { time = 0f, sprite = a }, new SpriteKeyframe { time = 0.3f, sprite = b }] });
        Play(root, clip);
        var image = child.GetComponent<Image>()!;

        // Samples are taken at 0.2, 0.4 and 0.6 s, on either side of the keys at 0.3 and 0.5 s, so
        // rounding of the time can't change the result.
        _host.RunFrames(2, Step);
        Assert.Same(a, image.sprite);
        Assert.True(child.activeSelf);

        _host.RunFrames(2, Step);
        Assert.Same(b, image.sprite);
        Assert.True(child.activeSelf);

        _host.RunFrames(2, Step);
        // The clip plays on Root, so turning Child off doesn't stop the animation that did it.
        Assert.False(child.activeSelf);
    }

    public static TheoryData<string, string, string, string> BadBindings => new()
    {
        { "Missing/Arm", "localPosition.x", "", "the path 'Missing/Arm' names no object under 'Root'" },
        { "Child", "localPosition.w", "", "'localPosition.w' at 'Child' cannot take it" },
        { "", "alpha", "", "'alpha' at 'Root' has no CanvasGroup" },
        { "", "z", "PeelVector", "has no float field or property 'z' on PeelVector" },
        { "", "x", "Nowhere", "has no component 'Nowhere'" },
    };

    [Theory]
    [MemberData(nameof(BadBindings))]
    public void A_clip_that_does_not_fit_the_object_is_refused_naming_the_clip_and_leaves_the_object_as_it_was(string path, string property, string component, string problem)
    {
        var (root, child) = Tree();
        child.transform.localPosition = new Vector3(1f, 2f, 3f);
        var clip = Clip("broken", 1f);
        // This curve is valid and comes first. If curves were written before all of them were
        // checked, Child's x would turn from 1 to 5 and the last check would fail.
        clip.SetCurve("Child", "localPosition.x", Line(1f, 5f, 5f));
        clip.SetCurve(path, property, Line(1f, 0f, 10f), component);
        var animation = root.AddComponent<Platform.Animation.Animation>();
        // With automatic play off, the explicit Play below is the call that must raise the error.
        animation.playAutomatically = false;
        animation.clip = clip;

        var error = Assert.Throws<ArgumentException>(() => animation.Play());

        Assert.Contains("AnimationClip 'broken'", error.Message, StringComparison.Ordinal);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
        Assert.False(animation.isPlaying);
        Assert.Equal(new Vector3(1f, 2f, 3f), child.transform.localPosition);
    }

    /// <summary>
    /// The bindings depend on this layout. Child needs a RectTransform for anchoredPosition and
    /// sizeDelta, an Image for color and a CanvasGroup for alpha. Only Root has a PeelVector and
    /// only Child a CanvasGroup, which is why 'alpha' at Root is a bad binding.
    /// </summary>
    private static (SceneObject Root, SceneObject Child) Tree()
    {
        var root = new SceneObject("Root");
        root.AddComponent<PeelVector>();
        var child = new SceneObject("Child", typeof(RectTransform));
        child.transform.SetParent(root.transform, false);
        child.AddComponent<Image>().color = new Color(1f, 1f, 1f, 1f);
        child.AddComponent<CanvasGroup>();
        return (root, child);
    }

    /// <summary>
    /// Automatic play is switched off before the clip is set, so playback starts once, here, and
    /// the first frame a test runs brings it to 0.1 s.
    /// </summary>
    private static void Play(SceneObject root, AnimationClip clip)
    {
        var animation = root.AddComponent<Platform.Animation.Animation>();
        animation.playAutomatically = false;
        animation.clip = clip;
        animation.Play();
    }

    /// <summary>
    /// Names without an arm of their own fall through to PeelVector's y, so a new binding row needs
    /// its own arm here or it would compare the wrong value.
    /// </summary>
    private static float Read(SceneObject root, SceneObject child, string property) => property switch
    {
        "localPosition.y" => child.transform.localPosition.Y,
        "localEulerAngles.z" => child.transform.localEulerAngles.Z,
        "localScale.x" => child.transform.localScale.X,
        "anchoredPosition.x" => ((RectTransform)child.transform).anchoredPosition.X,
        "sizeDelta.y" => ((RectTransform)child.transform).sizeDelta.Y,
        "color.a" => child.GetComponent<Image>()!.color.a,
        "alpha" => child.GetComponent<CanvasGroup>()!.alpha,
        "x" => root.GetComponent<PeelVector>()!.x,
        _ => root.GetComponent<PeelVector>()!.y,
    };
}
