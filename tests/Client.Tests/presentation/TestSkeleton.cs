/*
 * Gives code that works through ISkeletonAnimation a real AnimationState, with no texture, atlas
 * or graphic behind it. Awake parses the built-in JSON and loops the chosen animation on track 0,
 * so SkeletonState is null until then. Nothing here advances the state in time.
 */
using Platform.Scene;
using Platform.Skeletal;

namespace Client.Tests.presentation;

/// <summary>A skeleton player standing in for the skeletal UI graphic: one bone, "idle" and "wave", started at Awake.</summary>
internal sealed class TestSkeleton : Behaviour, ISkeletonAnimation
{
    private const string JSON = """
        { "bones": [ { "name": "root" } ],
          "animations": {
            "idle": { "bones": { "root": { "rotate": [ { "time": 0 }, { "time": 1, "value": 10 } ] } } },
            "wave": { "bones": { "root": { "rotate": [ { "time": 0 }, { "time": 0.5, "value": 30 } ] } } } } }
        """;

    /// <summary>
    /// Read once in Awake, so set it while the object is inactive. An empty name leaves track 0
    /// without an animation.
    /// </summary>
    public string startingAnimation = "idle";

    [NonSerialized] private AnimationState? _state;

    public AnimationState? SkeletonState => _state;

    public string StartingAnimationName => startingAnimation;

    protected override void Awake()
    {
        _state = new AnimationState(SkeletonJson.Parse(JSON, "test.json"));
        if (startingAnimation.Length > 0)
            _state.SetAnimation(0, startingAnimation, true);
    }
}
