/*
 * Runs the gradient effect on text laid out with a real font, through ordinary frames instead of
 * hand-made quads. The same check is made on the object itself and on an instantiated copy, since
 * a copy must carry both the effect and its gradient.
 */
using System.Numerics;
using Client.Tests.update;
using Platform.Mathematics;
using Platform.Text;
using Platform.UI;
using Vireo.UI;

namespace Client.Tests.ui.effects;

[Collection(nameof(CipherSettingsCollection))]
public sealed class TextGradientTests
{
    /// <summary>
    /// Walks up from the test's output folder until a parent holds the font, so the build folder's
    /// depth does not matter. Throws if the root is reached without a match.
    /// </summary>
    private static string FontPath()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "content", "demo", "fonts", "DejaVuSans.ttf");
            if (File.Exists(path))
                return path;
        }
        throw new FileNotFoundException("DejaVuSans.ttf");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_real_text_takes_the_gradient_top_to_bottom_and_a_copy_of_it_too(bool copy)
    {
        using var rig = new EffectRig();
        var obj = rig.Ui("win", new Vector2(700, 56));
        var text = obj.AddComponent<Text>();
        text.font = Font.LoadFile(FontPath());
        text.fontSize = 44;
        text.text = "WIN 60";
        var gradient = obj.AddComponent<UIMeshEffect_Gradient>();
        gradient.gradient = EffectRig.Keys((0, new Color(1, 0, 0, 1)), (1, new Color(0, 0, 1, 1)));
        if (copy)
        {
            // Windows are copies of their templates: the gradient goes with the copy.
            obj = Platform.Scene.EngineObject.Instantiate(obj, rig.Canvas.transform);
            // From here the assertions look at the copy's mesh, not the source's.
            text = obj.GetComponent<Text>()!;
        }
        rig.Frames();

        var mesh = text.mesh.ToArray();
        Assert.NotEmpty(mesh);
        var top = mesh.MaxBy(v => v.position.Y);
        var bottom = mesh.MinBy(v => v.position.Y);
        // The extreme vertices sit at gradient times 0 and 1, so they take the key colours
        // exactly.
        Assert.Equal(new Color32(255, 0, 0, 255), top.color);
        Assert.Equal(new Color32(0, 0, 255, 255), bottom.color);
    }
}
