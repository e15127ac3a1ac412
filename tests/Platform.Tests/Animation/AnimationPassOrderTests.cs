using Platform.Animation;
using Platform.Hosting;
using Platform.Scene;
using static Platform.Tests.Animation.AnimationFixture;

namespace Platform.Tests.Animation;

/// <summary>
/// The animation pass steps its players in the order they were last enabled, through any mix of enabling and
/// disabling, checked against a plain list doing the same.
/// </summary>
public sealed class AnimationPassOrderTests
{
    private static readonly List<string> s_stepped = [];

    private readonly HeadlessHost _host = new();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Players_step_in_the_order_they_were_last_enabled(int seed)
    {
        var random = new Random(seed);
        var players = Enumerable.Range(0, 40).Select(i => Player("p" + i)).ToArray();
        var expected = players.Select(p => p.Name).ToList();
        // The first frame starts the clips playing.
        _host.RunFrame(0.1f);

        for (var step = 0; step < 1500; step++)
        {
            var player = players[random.Next(players.Length)];
            if (random.Next(6) == 0)
            {
                s_stepped.Clear();
                // Each frame passes the clip's one event once on every playing player.
                _host.RunFrame(0.1f);
                Assert.Equal(expected, s_stepped);
                continue;
            }
            var enable = random.Next(2) == 0;
            if (player.enabled != enable)
            {
                player.enabled = enable;
                expected.Remove(player.Name);
                if (enable)
                    expected.Add(player.Name);
            }
        }
    }

    private static Platform.Animation.Animation Player(string name)
    {
        var o = new SceneObject(name);
        o.AddComponent<StepRecorder>();
        var clip = Clip("beat", 0.1f, WrapMode.Loop);
        clip.AddEvent(Event(0.05f, name));
        var animation = o.AddComponent<Platform.Animation.Animation>();
        animation.clip = clip;
        return animation;
    }

    private sealed class StepRecorder : Behaviour, IAnimationEventReceiver
    {
        public bool ReceiveAnimationEvent(AnimationEvent animationEvent)
        {
            s_stepped.Add(animationEvent.stringParameter);
            return true;
        }
    }
}
