using BenchmarkDotNet.Attributes;
using Client.Benchmarks.Reels;
using Platform.Animation;
using Platform.Hosting;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Client.Benchmarks.Presentation;

/// <summary>
/// The spinning 5 × 3 reel view of <see cref="SpinningReels"/> with its two animated kinds, their pictures either
/// plain or driven by an animator looping the demo's win pulse (scale on two axes, a glow's alpha, a sparkle's
/// turn and sprite swap). One operation is one fixed step of the whole view and its frame.
/// </summary>
[MemoryDiagnoser]
public class AnimatedIconFrameBenchmark
{
    private const int StepsPerInvoke = 1000;

    private SpinningReels _reels = null!;

    [Params(false, true)]
    public bool Animated { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var host = new HeadlessHost();
        var controller = Animated ? Pulse() : null;
        _reels = new SpinningReels(host, Picture("WildAnim", controller), Picture("ScatterAnim", controller));
        _reels.WarmUp();
    }

    [Benchmark(OperationsPerInvoke = StepsPerInvoke)]
    public void FixedStep()
    {
        for (var i = 0; i < StepsPerInvoke; i++)
            _reels.Step();
    }

    private static SceneObject Picture(string name, AnimatorController? controller)
    {
        var root = new SceneObject(name, typeof(RectTransform));
        root.SetActive(false);
        root.AddComponent<Image>();
        foreach (var child in new[] { "Glow", "Sparkle" })
        {
            var obj = new SceneObject(child, typeof(RectTransform));
            obj.transform.SetParent(root.transform, false);
            obj.AddComponent<Image>();
        }
        if (controller is not null)
            root.AddComponent<Animator>().runtimeAnimatorController = controller;
        return root;
    }

    private static AnimatorController Pulse()
    {
        var a = Sprite.Create(new Texture2D(8, 8));
        var b = Sprite.Create(new Texture2D(8, 8));
        var win = new AnimationClip("win") { wrapMode = WrapMode.Loop, length = 0.8f };
        var breathe = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.4f, 1.12f), new Keyframe(0.8f, 1f));
        win.SetCurve("", "localScale.x", breathe);
        win.SetCurve("", "localScale.y", breathe);
        win.SetCurve("Glow", "color.a", new AnimationCurve(new Keyframe(0f, 0.35f), new Keyframe(0.4f, 1f), new Keyframe(0.8f, 0.35f)));
        win.SetCurve("Sparkle", "localEulerAngles.z", AnimationCurve.Linear(0f, 0f, 0.8f, -90f));
        win.spriteCurves.Add(new AnimationSpriteCurve { path = "Sparkle", keys = [new SpriteKeyframe { time = 0f, sprite = a }, new SpriteKeyframe { time = 0.4f, sprite = b }] });
        var controller = new AnimatorController("win");
        controller.AddParameter("Droped", AnimatorControllerParameterType.Trigger);
        controller.AddState("win", win);
        return controller;
    }
}
