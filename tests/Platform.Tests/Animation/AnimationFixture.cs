using Platform.Animation;
using Platform.Scene;

namespace Platform.Tests.Animation;

/// <summary>Small clip and object builders shared by the animation tests.</summary>
internal static class AnimationFixture
{
    /// <summary>A straight line from (0, from) to (length, to).</summary>
    public static Platform.Rendering.AnimationCurve Line(float length, float from, float to) => Platform.Rendering.AnimationCurve.Linear(0f, from, length, to);

    public static AnimationClip Clip(string name, float length, WrapMode wrap = WrapMode.Default)
    {
        var clip = new AnimationClip(name) { wrapMode = wrap };
        clip.length = length;
        return clip;
    }

    public static AnimationEvent Event(float time, string text, string function = "Record") =>
        new() { time = time, functionName = function, stringParameter = text };
}

/// <summary>Takes the "Record" event and keeps its texts in order.</summary>
public sealed class EventRecorder : Behaviour, IAnimationEventReceiver
{
    public List<string> Received { get; } = [];

    public bool ReceiveAnimationEvent(AnimationEvent animationEvent)
    {
        if (animationEvent.functionName != "Record")
            return false;
        Received.Add(animationEvent.stringParameter);
        return true;
    }
}

/// <summary>A component with a float field and a float property for clips to drive.</summary>
public sealed class PeelVector : Behaviour
{
    public float x;

    public float y { get; set; }
}
