/*
 * Drives the shared desktop window with a fake source of window events and checks which
 * application callbacks reach a behaviour in the scene. Each test swaps the fake into the window,
 * changes its flags between calls to RunFrame, and compares the strings that AppEvents recorded.
 * RunFrame's result says whether the loop goes on. The window outlives the test, so its real event
 * source must be put back at the end.
 */
using Platform.Scene;

namespace Platform.Raylib.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class WindowEventsTests(WindowFixture fixture)
{
    /// <summary>
    /// Skippable, because reading fixture.Window throws a skip when there is no display; a plain
    /// Fact would report that as a failure.
    /// </summary>
    [SkippableFact]
    public void Focus_and_minimise_changes_of_the_window_run_the_focus_and_pause_calls_once_each()
    {
        var window = fixture.Window;
        var scene = new TestScene(window);
        var app = new SceneObject("watcher", typeof(AppEvents)).GetComponent<AppEvents>()!;
        var events = new FakeWindowEvents();
        window.Events = events;
        try
        {
            Assert.True(window.RunFrame(scene.Host));
            events.IsFocused = false;
            // The first frame saw the default flags and made no call. This one records "focus
            // False", and the next, with nothing changed, records nothing.
            Assert.True(window.RunFrame(scene.Host));
            Assert.True(window.RunFrame(scene.Host));
            events.IsMinimized = true;
            Assert.True(window.RunFrame(scene.Host));
            events.IsMinimized = false;
            events.IsFocused = true;
            Assert.True(window.RunFrame(scene.Host));

            // Within one frame focus is read before minimise.
            Assert.Equal(["focus False", "pause True", "focus True", "pause False"], app.Calls);
            Assert.False(scene.Host.QuitRequested);
        }
        finally
        {
            // Runs even when an assertion fails, since the next test of the collection gets this
            // same window.
            window.Events = RaylibWindowEvents.Instance;
        }
    }

    [SkippableFact]
    public void Closing_the_window_runs_the_quit_calls_once_and_ends_the_loop()
    {
        var window = fixture.Window;
        var scene = new TestScene(window);
        var app = new SceneObject("watcher", typeof(AppEvents)).GetComponent<AppEvents>()!;
        var events = new FakeWindowEvents();
        window.Events = events;
        try
        {
            Assert.True(window.RunFrame(scene.Host));
            events.ShouldClose = true;
            Assert.False(window.RunFrame(scene.Host));
            // A further frame after the close still returns false, yet "quit" stays in the list
            // once.
            Assert.False(window.RunFrame(scene.Host));

            Assert.Equal(["quit"], app.Calls);
            Assert.True(scene.Host.QuitRequested);
        }
        finally
        {
            // Left in place, the fake would still report ShouldClose and end the next test's loop
            // on its first frame.
            window.Events = RaylibWindowEvents.Instance;
        }
    }

    private sealed class FakeWindowEvents : IWindowEvents
    {
        public bool ShouldClose { get; set; }

        /// <summary>
        /// Starts as true so that the first frame sees no change of focus and the list begins with
        /// the test's own change.
        /// </summary>
        public bool IsFocused { get; set; } = true;

        public bool IsMinimized { get; set; }
    }

    private sealed class AppEvents : Behaviour
    {
        public List<string> Calls { get; } = [];

        protected override void OnApplicationFocus(bool hasFocus) => Calls.Add("focus " + hasFocus);

        protected override void OnApplicationPause(bool paused) => Calls.Add("pause " + paused);

        protected override void OnApplicationQuit() => Calls.Add("quit");
    }
}
