using Client.Tests.update;
using Platform.Scene;
using Vireo.Actions;

namespace Client.Tests.actions;

/// <summary>
/// Stopping a target's actions (with or without a tag) reaches exactly the actions a scan of every started action
/// finds, through any mix of starts, restarts on another target or the same one, finishes, stops and frames.
/// </summary>
[Collection(nameof(CipherSettingsCollection))]
public sealed class StopByTargetTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Stops_match_a_scan_of_every_action_after_random_operations(int seed)
    {
        using var world = new ActionWorld();
        var random = new Random(seed);
        SceneObject[] targets = [ActionWorld.NewObject("a"), ActionWorld.NewObject("b"), ActionWorld.NewObject("c")];
        var started = new List<ActionBase>();
        // What the running list holds: an action started again while running is in it twice.
        var running = new List<ActionBase>();

        for (var step = 0; step < 2000; step++)
        {
            var target = targets[random.Next(targets.Length)];
            var live = started.Where(a => !a.Done).ToList();
            switch (random.Next(7))
            {
                case 0 or 1:
                    // Long enough that no action finishes by itself within the frames the run takes.
                    var action = DelayTime.Create(10_000f);
                    action.TagId = random.Next(3);
                    started.Add(world.Manager.StartAction(target, action));
                    running.Add(action);
                    break;
                case 2 when live.Count > 0:
                    running.Add(world.Manager.StartAction(target, live[random.Next(live.Count)]));
                    break;
                case 3 when live.Count > 0:
                    live[random.Next(live.Count)].Done = true;
                    break;
                case 4:
                    world.Frames(1);
                    running.RemoveAll(a => a.Done);
                    Assert.Equal(running.Count, world.Manager.RunningCount);
                    break;
                default:
                    var tag = random.Next(2) == 0 ? (int?)null : random.Next(3);
                    var expected = started.Where(a => a.Done || (a.GetTarget() == target && (tag is null || a.TagId == tag))).ToHashSet();
                    if (tag is { } t)
                        world.Manager.StopAllActionsByTagId(target, t);
                    else
                        world.Manager.StopAllActions(target);
                    Assert.Equal(expected, started.Where(a => a.Done).ToHashSet());
                    break;
            }
        }
    }
}
