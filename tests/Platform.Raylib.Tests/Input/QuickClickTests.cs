using System.Runtime.InteropServices;
using Platform.EventSystems;
using Platform.Scene;
using Platform.UI;
using Rl = Raylib_cs;

namespace Platform.Raylib.Tests.Input;

/// <summary>
/// A click shorter than a frame: the X server's test extension presses the button while the window waits for its
/// next frame and releases it at the window's next poll, so both land between two frames.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed partial class QuickClickTests(WindowFixture fixture)
{
    [LibraryImport("libX11.so.6")] private static partial nint XOpenDisplay(nint name);
    [LibraryImport("libX11.so.6")] private static partial int XCloseDisplay(nint display);
    [LibraryImport("libX11.so.6")] private static partial int XSync(nint display, int discard);
    [LibraryImport("libXtst.so.6")] private static partial int XTestFakeButtonEvent(nint display, uint button, int isPress, ulong delay);
    [LibraryImport("libXtst.so.6")] private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);

    [SkippableFact]
    public void A_press_and_release_between_two_frames_still_click()
    {
        var window = fixture.Window;
        Skip.IfNot(OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libXtst.so.6", out _), "needs the X test extension");
        var display = XOpenDisplay(0);
        Skip.If(display == 0, "no X display to send input to");
        var scene = new TestScene(window);
        scene.Canvas.sceneObject.AddComponent<GraphicRaycaster>();
        new SceneObject("EventSystem", typeof(EventSystem));
        var button = scene.AddUI<Image>("button", 0, 0, WindowFixture.Width, WindowFixture.Height).sceneObject.AddComponent<Button>();
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        var origin = Rl.Raylib.GetWindowPosition();
        XTestFakeMotionEvent(display, -1, (int)origin.X + 50, (int)origin.Y + 50, 0);
        XSync(display, 0);
        scene.Draw(3);
        var polls = 0;
        window.TargetFrameRate = 30;
        window.InputPolledWhileWaiting = () =>
        {
            // The first poll of the wait sees the press, the next one the release.
            if (++polls <= 2)
            {
                XTestFakeButtonEvent(display, 1, polls == 1 ? 1 : 0, 0);
                XSync(display, 0);
            }
        };
        try
        {
            window.RunFrame(scene.Host);
            window.RunFrame(scene.Host);
            window.RunFrame(scene.Host);
        }
        finally
        {
            window.InputPolledWhileWaiting = null;
            window.TargetFrameRate = fixture.Window.Options.TargetFrameRate;
            // One unpaced frame, so the next test starts with the window reading input at the frame's start again.
            window.RunFrame(scene.Host);
            XCloseDisplay(display);
        }

        Assert.True(polls >= 2, $"the window polled {polls} times while waiting");
        Assert.Equal(1, clicks);
    }
}
