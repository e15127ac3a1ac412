using Platform.Audio;
using Platform.EventSystems;
using Platform.Rendering;
using Platform.UI;

namespace Platform.Hosting;

/// <summary>
/// Hooks the UI, rendering and audio into a new host's frame: pointer input in the input phase,
/// audio playback at the start of the update phase, root canvases fitted to the screen before the GUI pass, UI layout
/// and meshes in the layout phase,
/// the draw list in the render phase. It also resets their process-wide state with the world.
/// </summary>
internal static class PresentationPhases
{
    public static void Attach(Host host)
    {
        Screen.Reset();
        RenderSystem.Reset();
        Camera.ResetAll();
        VirtualCamera.ResetAll();
        SpriteRenderer.ResetAll();
        Renderer.ResetAll();
        FrameRenderer.Reset();
        CanvasUpdateRegistry.Reset();
        EventSystem.ResetAll();
        PointerInput.Reset();
        AudioSystem.Reset();

        host.InputPhase += EventSystem.ProcessCurrent;
        host.UpdatePhaseStarted += AudioSystem.Advance;
        // What the GUI pass reads of the canvases is this frame's screen.
        host.GuiPassStarted += CanvasUpdateRegistry.FitRootCanvases;
        host.LayoutPhase += CanvasUpdateRegistry.PerformUpdate;
        host.RenderPhase += FrameRenderer.Render;
    }
}
