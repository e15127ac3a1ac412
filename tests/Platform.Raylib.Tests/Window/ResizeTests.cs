/*
 * Resizes the real window and checks that the screen size and the camera's pixel height follow.
 */
using Platform.Rendering;
using Rl = Raylib_cs;

namespace Platform.Raylib.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class ResizeTests(WindowFixture fixture)
{
    [SkippableFact]
    public void A_resized_window_changes_the_screen_size_canvases_and_cameras_see()
    {
        var scene = new TestScene(fixture.Window);
        try
        {
            Rl.Raylib.SetWindowSize(400, 300);
            // The new size may take some frames to arrive, so frames run until it does, at most
            // 20; if it never does, the checks below fail instead of hanging.
            for (var i = 0; i < 20 && fixture.Window.Width != 400; i++)
                scene.Draw(1);
            scene.Draw(1);

            Assert.Equal((400, 300), (Screen.width, Screen.height));
            Assert.Equal(300, scene.Camera.pixelHeight);
        }
        finally
        {
            // Other tests rely on the fixture's size, so it is restored and waited for in the same
            // way.
            Rl.Raylib.SetWindowSize(WindowFixture.Width, WindowFixture.Height);
            for (var i = 0; i < 20 && fixture.Window.Width != WindowFixture.Width; i++)
                scene.Draw(1);
        }
    }
}
