using Platform.Hosting;
using Platform.Scene;

namespace Platform.Tests.Scene;

/// <summary>Scene loads and unloads over frames: one step per frame, rising progress, errors as results.</summary>
public class SceneOperationTests
{
    private readonly HeadlessHost _host = new();

    public SceneOperationTests()
    {
        SceneManager.SceneBuilder = (name, _) =>
        {
            if (name != "Machine")
                return false;
            new SceneObject("machine-root");
            return true;
        };
    }

    [Fact]
    public void An_asynchronous_load_builds_over_frames_and_completes_once()
    {
        var completed = 0;
        var operation = SceneManager.LoadSceneAsync("Machine", LoadSceneMode.Additive);
        operation.completed += _ => completed++;
        var seen = new List<float> { operation.progress };
        Assert.Null(SceneObject.Find("machine-root"));

        while (!operation.isDone)
        {
            _host.RunFrame(1f / 60f);
            seen.Add(operation.progress);
        }

        Assert.True(seen.Count >= 4, string.Join(", ", seen));
        Assert.Equal(seen.Order(), seen);
        Assert.Equal(1f, seen[^1]);
        Assert.Equal((1, "Machine"), (completed, operation.scene?.Name));
        Assert.NotNull(SceneObject.Find("machine-root"));
        Assert.Equal(SceneManager.DefaultSceneName, SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void A_scene_that_is_not_in_the_content_ends_with_its_error_and_leaves_nothing()
    {
        var operation = SceneManager.LoadSceneAsync("Nowhere", LoadSceneMode.Additive);

        _host.RunFrames(5, 1f / 60f);

        Assert.True(operation.isDone);
        Assert.Contains("'Nowhere'", operation.error);
        Assert.Null(SceneManager.GetSceneByName("Nowhere"));
    }

    [Fact]
    public void An_asynchronous_unload_destroys_the_objects_and_then_forgets_the_scene()
    {
        var scene = SceneManager.LoadScene("Machine", LoadSceneMode.Additive);
        var root = SceneObject.Find("machine-root")!;
        var unloaded = new List<string>();
        SceneManager.sceneUnloaded += s => unloaded.Add(s.Name);

        var operation = SceneManager.UnloadSceneAsync(scene);
        Assert.False(root.IsDestroyed);
        _host.RunFrames(5, 1f / 60f);

        Assert.True(operation.isDone);
        Assert.True(root.IsDestroyed);
        Assert.Equal(["Machine"], unloaded);
        Assert.Throws<ArgumentException>(() => SceneManager.UnloadSceneAsync(scene));
    }
}
