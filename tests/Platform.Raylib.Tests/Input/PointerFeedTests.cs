/*
 * Checks that real window input reaches the static PointerInput and Devices.Input. Each test draws
 * one frame, since the state is read as part of a frame, and then looks at what arrived.
 */
using System.Numerics;
using Platform.EventSystems;
using Rl = Raylib_cs;

namespace Platform.Raylib.Tests.Input;

[Collection(WindowCollection.Name)]
public sealed class PointerFeedTests(WindowFixture fixture)
{
    [SkippableFact]
    public void The_mouse_position_reaches_pointer_input_with_y_up()
    {
        var scene = new TestScene(fixture.Window);
        Rl.Raylib.SetMousePosition(50, 40);

        scene.Draw(1);

        // The window counts y from the top, so 40 becomes Height - 40.
        Assert.Equal(new Vector2(50, WindowFixture.Height - 40), PointerInput.position);
    }

    [SkippableFact]
    public void No_key_is_down_when_nobody_types()
    {
        var scene = new TestScene(fixture.Window);
        scene.Draw(1);

        Assert.NotNull(Devices.Input.Keyboard);
        Assert.False(Devices.Input.GetKey(Devices.KeyCode.Space));
        Assert.False(Devices.Input.GetKeyDown(Devices.KeyCode.A));
        Assert.Equal(string.Empty, Devices.Input.inputString);
    }
}
