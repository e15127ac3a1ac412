using Platform.Hosting;
using Platform.Scene;

namespace Platform.Tests.Scene;

public class SceneManagerTests
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void New_objects_go_to_the_active_scene_and_unloading_destroys_them()
    {
        var first = SceneManager.GetActiveScene();
        var second = SceneManager.CreateScene("second");
        var changes = new List<string>();
        SceneManager.activeSceneChanged += (a, b) => changes.Add($"{a?.Name}->{b.Name}");
        SceneManager.SetActiveScene(second);
        var o = new SceneObject("o");
        Assert.Same(second, o.scene);
        Assert.Equal(2, SceneManager.sceneCount);

        SceneManager.UnloadScene(second);
        Assert.True(o.IsDestroyed);
        Assert.Same(first, SceneManager.GetActiveScene());
        Assert.Equal(["Main->second", "second->Main"], changes);
    }

    [Fact]
    public void Objects_that_survive_scene_changes_outlive_a_single_load()
    {
        SceneManager.SceneBuilder = (name, scene) =>
        {
            if (name != "Lobby")
                return false;
            new SceneObject("lobby-root");
            return true;
        };
        var kept = new SceneObject("kept");
        var child = new SceneObject("child");
        child.transform.SetParent(kept.transform);
        EngineObject.DontDestroyOnLoad(child);
        var dropped = new SceneObject("dropped");

        var lobby = SceneManager.LoadScene("Lobby");
        Assert.Same(lobby, SceneManager.GetActiveScene());
        Assert.True(dropped.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.True(kept.survivesSceneChange);
        Assert.Same(child.scene, kept.scene);
        Assert.NotNull(SceneObject.Find("lobby-root"));
        Assert.Same(kept, SceneObject.Find("kept"));

        var e = Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("Nowhere", LoadSceneMode.Additive));
        Assert.Contains("'Nowhere'", e.Message);
        Assert.Equal(1, SceneManager.sceneCount);
        Assert.Throws<ArgumentException>(() => SceneManager.CreateScene("Lobby"));
    }

    [Fact]
    public void Components_by_type_name_and_in_children_and_parents()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child");
        child.transform.SetParent(root.transform);
        var c = child.AddComponent<CallRecorder>();
        Assert.Same(c, child.GetComponent(typeof(CallRecorder).FullName!));
        Assert.Same(c, child.GetComponent("CallRecorder"));
        Assert.Same(c, child.GetComponent("Platform.Scene.Behaviour"));
        Assert.Null(child.GetComponent("No.Such.Type"));
        Assert.Same(c, root.GetComponentInChildren<CallRecorder>());
        Assert.Same(c, child.GetComponentInParent<CallRecorder>());
        child.SetActive(false);
        Assert.Null(root.GetComponentInChildren<CallRecorder>());
        Assert.Same(c, root.GetComponentInChildren<CallRecorder>(includeInactive: true));
        Assert.Single(SceneObject.FindObjectsOfType<CallRecorder>(includeInactive: true));
    }
}
