using Platform.Hosting;
using Platform.Scene;
using Platform.Timing;

namespace Platform.Tests.Scene;

public class LifecycleTests
{
    private readonly HeadlessHost _host = new();

    public LifecycleTests() => CallRecorder.Log.Clear();

    private static List<string> Take()
    {
        var copy = CallRecorder.Log.ToList();
        CallRecorder.Log.Clear();
        return copy;
    }

    [Fact]
    public void Active_object_awakes_and_enables_at_once_then_starts_before_its_first_update()
    {
        var o = new SceneObject("a");
        o.AddComponent<CallRecorder>();
        Assert.Equal(["a.Awake", "a.OnEnable"], Take());

        _host.RunFrame(0.01f); // shorter than a fixed step: no fixed update
        Assert.Equal(["a.Start", "a.Update", "a.LateUpdate"], Take());

        _host.RunFrame(0.02f);
        Assert.Equal(["a.FixedUpdate", "a.Update", "a.LateUpdate"], Take());
    }

    [Fact]
    public void Inactive_object_waits_for_activation_and_deactivation_disables()
    {
        var o = new SceneObject("a");
        o.SetActive(false);
        o.AddComponent<CallRecorder>();
        _host.RunFrames(2, 0.01f);
        Assert.Empty(Take());

        o.SetActive(true);
        Assert.Equal(["a.Awake", "a.OnEnable"], Take());
        _host.RunFrame(0.01f);
        Assert.Equal(["a.Start", "a.Update", "a.LateUpdate"], Take());

        o.SetActive(false);
        Assert.Equal(["a.OnDisable"], Take());
        _host.RunFrame(0.01f);
        Assert.Empty(Take());

        o.SetActive(true);
        Assert.Equal(["a.OnEnable"], Take());
    }

    [Fact]
    public void Child_under_inactive_parent_is_inactive_in_hierarchy()
    {
        var parent = new SceneObject("p");
        var child = new SceneObject("c");
        child.transform.SetParent(parent.transform);
        child.AddComponent<CallRecorder>();
        Take();
        parent.SetActive(false);
        Assert.True(child.activeSelf);
        Assert.False(child.activeInHierarchy);
        Assert.Equal(["c.OnDisable"], Take());
        parent.SetActive(true);
        Assert.Equal(["c.OnEnable"], Take());
    }

    [Fact]
    public void Component_added_during_an_update_starts_and_updates_on_the_next_frame()
    {
        Time.fixedDeltaTime = 10f;
        var a = new SceneObject("a").AddComponent<CallRecorder>();
        _host.RunFrame(0.01f);
        Take();
        CallRecorder? added = null;
        a.OnUpdate = self =>
        {
            self.OnUpdate = null;
            added = new SceneObject("b").AddComponent<CallRecorder>();
        };
        _host.RunFrame(0.01f);
        Assert.Equal(["a.Update", "b.Awake", "b.OnEnable", "a.LateUpdate"], Take());
        _host.RunFrame(0.01f);
        Assert.Equal(["b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate"], Take());
        Assert.NotNull(added);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_behaviour_toggled_during_an_update_is_on_the_update_list_once_or_not_at_all(bool endsDisabled, int updatesNextFrame)
    {
        Time.fixedDeltaTime = 10f;
        var a = new SceneObject("a").AddComponent<CallRecorder>();
        var b = new SceneObject("b").AddComponent<CallRecorder>();
        _host.RunFrame(0.01f);
        a.OnUpdate = self =>
        {
            self.OnUpdate = null;
            b.enabled = false;
            b.enabled = true;
            b.enabled = !endsDisabled;
            b.enabled = !endsDisabled;
        };
        _host.RunFrame(0.01f);
        Take();
        _host.RunFrame(0.01f);
        Assert.Equal(updatesNextFrame, Take().Count(call => call == "b.Update"));
    }

    [Fact]
    public void Destroy_during_an_update_takes_effect_at_the_end_of_the_frame()
    {
        Time.fixedDeltaTime = 10f;
        var a = new SceneObject("a").AddComponent<CallRecorder>();
        var bObject = new SceneObject("b");
        var b = bObject.AddComponent<CallRecorder>();
        _host.RunFrame(0.01f);
        Take();
        a.OnUpdate = _ => EngineObject.Destroy(bObject);
        _host.RunFrame(0.01f);
        Assert.Equal(["a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate", "b.OnDisable", "b.OnDestroy"], Take());
        Assert.True(b.IsDestroyed);
        Assert.True(bObject.IsDestroyed);
        var e = Assert.Throws<ObjectDestroyedException>(() => bObject.AddComponent<CallRecorder>());
        Assert.Contains("'b'", e.Message);
        Assert.Null(SceneObject.Find("b"));
    }

    [Fact]
    public void Delayed_destroy_waits_its_game_time()
    {
        var o = new SceneObject("a");
        EngineObject.Destroy(o, 0.5f);
        _host.RunFor(0.45, 0.05f);
        Assert.False(o.IsDestroyed);
        _host.RunFor(0.1, 0.05f);
        Assert.True(o.IsDestroyed);
    }

    [Fact]
    public void Destroys_at_the_frames_end_go_in_queue_order_and_those_not_due_wait_in_theirs()
    {
        var o = "abcdef".Select(c => new SceneObject(c.ToString())).ToDictionary(x => x.Name);
        foreach (var x in o.Values.Where(x => x.Name != "c"))
            x.AddComponent<CallRecorder>();
        o["c"].AddComponent<DestroysAnother>().Then = o["f"];
        EngineObject.Destroy(o["a"]);
        EngineObject.Destroy(o["b"], 0.5f);
        EngineObject.Destroy(o["c"]);
        EngineObject.Destroy(o["d"], 0.25f);
        EngineObject.Destroy(o["e"], 0.25f);
        Take();

        _host.RunFrame(0.1f);
        Assert.Equal(["a", "c", "f"], Destroyed());
        _host.RunFor(0.2, 0.1f);
        Assert.Equal(["d", "e"], Destroyed());
        _host.RunFor(0.3, 0.1f);
        Assert.Equal(["b"], Destroyed());
    }

    private static string[] Destroyed() =>
        Take().Where(call => call.EndsWith(".OnDestroy", StringComparison.Ordinal)).Select(call => call[..call.IndexOf('.')]).ToArray();

    private sealed class DestroysAnother : CallRecorder
    {
        public SceneObject? Then;

        protected override void OnDestroy()
        {
            base.OnDestroy();
            Destroy(Then);
        }
    }

    [Fact]
    public void Destroying_a_parent_destroys_the_tree_and_skips_OnDestroy_for_components_never_awake()
    {
        var parent = new SceneObject("p");
        parent.AddComponent<CallRecorder>();
        var child = new SceneObject("c");
        child.transform.SetParent(parent.transform);
        child.SetActive(false);
        child.AddComponent<CallRecorder>();
        Take();
        EngineObject.DestroyImmediate(parent);
        Assert.Equal(["p.OnDisable", "p.OnDestroy"], Take());
        Assert.True(child.IsDestroyed);
        Assert.Empty(SceneManager.GetActiveScene().GetRootSceneObjects());
    }

    [Fact]
    public void Only_types_that_override_update_are_on_the_update_list()
    {
        new SceneObject("a").AddComponent<CallRecorder>();
        new SceneObject("b").AddComponent<Quiet>();
        _host.RunFrame(0.01f);
        Assert.Equal(1, Host.UpdatingBehaviours);
    }

    [Fact]
    public void Disabling_inside_OnEnable_keeps_the_component_off_the_lists()
    {
        var o = new SceneObject("a");
        var c = o.AddComponent<SelfDisabling>();
        _host.RunFrame(0.01f);
        Assert.False(c.enabled);
        Assert.Equal(0, c.Updates);
    }

    [Fact]
    public void Application_calls_reach_only_overriding_live_behaviours()
    {
        new SceneObject("a").AddComponent<CallRecorder>();
        var off = new SceneObject("b");
        off.AddComponent<CallRecorder>();
        off.SetActive(false);
        _host.RunFrame(0.01f);
        Take();
        _host.SetFocus(false);
        _host.Quit();
        _host.Quit();
        Assert.Equal(["a.Focus(False)", "a.Quit"], Take());
        Assert.True(_host.QuitRequested);
    }

    [Fact]
    public void Quit_reaches_a_behaviour_enabled_this_frame_before_its_start()
    {
        new SceneObject("fresh").AddComponent<CallRecorder>();
        Take();
        _host.Quit();
        Assert.Equal(["fresh.Quit"], Take());
    }

    [Fact]
    public void Exception_in_one_update_does_not_stop_the_others()
    {
        var errors = new List<string>();
        var previous = EngineErrors.Sink;
        EngineErrors.Sink = (e, where) => errors.Add(where);
        try
        {
            var a = new SceneObject("a").AddComponent<CallRecorder>();
            new SceneObject("b").AddComponent<CallRecorder>();
            a.OnUpdate = _ => throw new InvalidOperationException("boom");
            _host.RunFrame(0.01f);
            Assert.Contains("b.Update", CallRecorder.Log);
            Assert.Single(errors);
            Assert.Contains("CallRecorder.Update on 'a'", errors[0]);
        }
        finally
        {
            EngineErrors.Sink = previous;
        }
    }

    private sealed class Quiet : Behaviour { }

    private sealed class SelfDisabling : Behaviour
    {
        public int Updates;
        protected override void OnEnable() => enabled = false;
        protected override void Update() => Updates++;
    }
}
