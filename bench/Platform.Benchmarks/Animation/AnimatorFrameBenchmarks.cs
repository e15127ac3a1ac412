using BenchmarkDotNet.Attributes;
using Platform.Animation;
using Platform.Hosting;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Benchmarks.Animation;

/// <summary>
/// One headless frame with 200 animators, each playing a looping clip of 6 curves (position x/y, scale x/y,
/// rotation z and a child's position y) and one event, as a screen of winning reel icons has them.
/// </summary>
[MemoryDiagnoser]
public class AnimatorFrameBenchmarks
{
    private const int Animators = 200;
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var clip = new AnimationClip("win") { wrapMode = WrapMode.Loop };
        clip.SetCurve("", "localPosition.x", AnimationCurve.EaseInOut(0f, 0f, 1f, 10f));
        clip.SetCurve("", "localPosition.y", AnimationCurve.EaseInOut(0f, 0f, 1f, 5f));
        clip.SetCurve("", "localScale.x", AnimationCurve.Linear(0f, 1f, 1f, 1.2f));
        clip.SetCurve("", "localScale.y", AnimationCurve.Linear(0f, 1f, 1f, 1.2f));
        clip.SetCurve("", "localEulerAngles.z", AnimationCurve.Linear(0f, 0f, 1f, 90f));
        clip.SetCurve("Glow", "localPosition.y", AnimationCurve.Linear(0f, 0f, 1f, 3f));
        clip.AddEvent(new AnimationEvent { time = 0.5f, functionName = "Beat" });
        var controller = new AnimatorController("icon");
        controller.AddState("win", clip);
        for (var i = 0; i < Animators; i++)
        {
            var icon = new SceneObject("Icon" + i);
            new SceneObject("Glow").transform.SetParent(icon.transform, false);
            icon.AddComponent<BeatReceiver>();
            icon.AddComponent<Animator>().runtimeAnimatorController = controller;
        }
        // Warm: every clip bound, every event path taken once.
        _host.RunFrames(120, 1f / 60f);
    }

    [Benchmark]
    public void Frame_of_200_animators() => _host.RunFrame(1f / 60f);

    private sealed class BeatReceiver : Behaviour, IAnimationEventReceiver
    {
        public bool ReceiveAnimationEvent(AnimationEvent animationEvent) => animationEvent.functionName == "Beat";
    }
}
