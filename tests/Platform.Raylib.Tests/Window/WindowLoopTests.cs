/*
 * Checks that the window saves a scheduled screenshot on the requested frame and then ends the
 * game when asked to. The test counts calls to RunFrame on the shared window, looks for the file
 * on disk, and reads the quit count from a behaviour in the scene.
 */
using Platform.Scene;

namespace Platform.Raylib.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class WindowLoopTests(WindowFixture fixture)
{
    [SkippableFact]
    public void A_scheduled_screenshot_is_saved_after_that_many_frames_and_can_end_the_game()
    {
        var window = fixture.Window;
        var scene = new TestScene(window);
        var quits = new SceneObject("watcher", typeof(AppEvents)).GetComponent<AppEvents>()!;
        // The fresh Guid keeps a file left by another run from satisfying the check that the file
        // exists.
        var path = Path.Combine(Path.GetTempPath(), $"vireo-shot-{Guid.NewGuid():N}.png");
        try
        {
            window.ScheduleScreenshot(path, 3, quitAfterwards: true);

            Assert.True(window.RunFrame(scene.Host));
            Assert.True(window.RunFrame(scene.Host));
            Assert.False(File.Exists(path));
            // With a count of 3, two frames leave no file; the third saves it, runs the quit
            // callback and returns false.
            Assert.False(window.RunFrame(scene.Host));

            Assert.True(File.Exists(path));
            Assert.Equal(1, quits.Quits);
            Assert.True(scene.Host.QuitRequested);
            Assert.False(window.RunFrame(scene.Host));
        }
        finally
        {
            // File.Delete does nothing when the file is absent, so this also works if the test
            // failed before the save.
            File.Delete(path);
        }
    }

    private sealed class AppEvents : Behaviour
    {
        public int Quits { get; private set; }

        protected override void OnApplicationQuit() => Quits++;
    }
}
