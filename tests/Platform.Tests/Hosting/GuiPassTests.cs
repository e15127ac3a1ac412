/*
 * Checks the place of the GUI pass within a frame by letting the component callbacks and the
 * host's layout phase write to one list.
 */
using Platform.Hosting;
using Platform.Scene;

namespace Platform.Tests.Hosting;

public sealed class GuiPassTests
{
    private sealed class GuiRecorder : Behaviour
    {
        public readonly List<string> Heard = [];

        protected override void LateUpdate() => Heard.Add("LateUpdate");

        protected override void OnGUI() => Heard.Add("OnGUI");
    }

    private readonly HeadlessHost _host = new();

    [Fact]
    public void The_gui_pass_follows_the_late_updates_every_frame_and_only_while_enabled()
    {
        var recorder = new SceneObject("gui").AddComponent<GuiRecorder>();
        // Writes to the recorder's own list, so the position of layout relative to the callbacks
        // becomes visible.
        _host.LayoutPhase += () => recorder.Heard.Add("layout");

        _host.RunFrames(2, 0.01f);
        Assert.Equal(["LateUpdate", "OnGUI", "layout", "LateUpdate", "OnGUI", "layout"], recorder.Heard);

        recorder.enabled = false;
        _host.RunFrame(0.01f);
        // The disabled component adds nothing; the host's layout phase still runs.
        Assert.Equal(["LateUpdate", "OnGUI", "layout", "LateUpdate", "OnGUI", "layout", "layout"], recorder.Heard);
    }
}
