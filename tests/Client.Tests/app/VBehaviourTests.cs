/*
 * Checks how a VBehaviour ends: the order of its destroy events, and what a quit does to a delete
 * that follows it. Each test adds a behaviour to a new scene object and drives it by running
 * frames on the host of its own ClientEnvironment.
 */
using Platform.Scene;
using Vireo;

namespace Client.Tests.app;

[Collection(ClientCollection.Name)]
public sealed class VBehaviourTests : IDisposable
{
    private readonly ClientEnvironment _env = new();

    public void Dispose()
    {
        // Static events outlive the test instance, so a handler left set would also run in later
        // tests.
        VBehaviour.StaticDestroyEvent = null;
        VBehaviour.ApplicationQuitEvent = null;
        _env.Dispose();
    }

    [Fact]
    public void Destroying_runs_the_own_event_then_the_static_one()
    {
        var order = new List<string>();
        var behaviour = new SceneObject("panel").AddComponent<VBehaviour>();
        behaviour.DestroyEvent = b => order.Add("own " + b.IsDestroyed);
        VBehaviour.StaticDestroyEvent = _ => order.Add("static");

        behaviour.Delete();
        _env.Host.RunFrame(1f / 60f);

        Assert.Equal(["own True", "static"], order);
        Assert.True(behaviour.IsDestroyed);
    }

    [Fact]
    public void Quitting_logs_notifies_and_stops_deletes()
    {
        var behaviour = new SceneObject("panel").AddComponent<VBehaviour>();
        var quits = 0;
        VBehaviour.ApplicationQuitEvent = () => quits++;
        _env.Host.RunFrame(1f / 60f);

        // The quit must come before the delete: the frame after it would otherwise destroy the
        // behaviour, as in the test above.
        _env.Host.Quit();
        behaviour.Delete();
        _env.Host.RunFrame(1f / 60f);

        Assert.Equal(1, quits);
        Assert.True(VBehaviour.IsApplicationQuited);
        Assert.True(_env.Logged("OnApplicationQuit!"));
        Assert.False(behaviour.IsDestroyed);
        Assert.Same(behaviour.sceneObject, behaviour.CachedSceneObject);
        Assert.Same(behaviour.transform, behaviour.CachedTransform);
    }
}
