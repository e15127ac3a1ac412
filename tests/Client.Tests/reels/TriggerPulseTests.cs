/*
 * Checks that TriggerPulse squashes its object on its own trigger and that frames bring it back to
 * the scale it had before.
 */
using System.Numerics;
using Platform.Hosting;
using Platform.Scene;
using Vireo;

namespace Client.Tests.Reels;

public class TriggerPulseTests
{
    [Fact]
    public void Its_trigger_squashes_the_object_which_springs_back_to_its_own_scale_and_other_triggers_do_nothing()
    {
        var host = new HeadlessHost();
        var obj = new SceneObject("Wild");
        obj.transform.localScale = new Vector3(2f, 2f, 1f);
        var pulse = obj.AddComponent<TriggerPulse>();
        pulse.duration = 0.2f;

        pulse.SetTrigger("Win");
        Assert.Equal(new Vector3(2f, 2f, 1f), obj.transform.localScale);

        pulse.SetTrigger("Droped");
        Assert.True(obj.transform.localScale.Y < 2f);
        // After 0.15 s of the 0.2 s pulse the object is still squashed, so the second trigger must
        // not take that scale as the one to return to.
        host.RunFrames(3, 0.05f);
        pulse.SetTrigger("Droped");
        host.RunFrames(10, 0.05f);

        Assert.Equal(new Vector3(2f, 2f, 1f), obj.transform.localScale);
        Assert.Equal(2, pulse.Count);
    }
}
