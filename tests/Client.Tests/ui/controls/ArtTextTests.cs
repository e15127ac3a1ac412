/*
 * Checks that ArtText shrinks or grows its transform so that the text fits the width of its
 * rectangle. The rectangle is sized as a share of the text's own preferred width, so the expected
 * scales do not depend on the font's measurements.
 */
using System.Numerics;
using Platform.Text;
using Vireo.UI;

namespace Client.Tests.ui.controls;

[Collection(ClientCollection.Name)]
public sealed class ArtTextTests : IDisposable
{
    private readonly UiRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// A share of 0.25 would ask for a scale of 0.25 but is held at the lower limit of 0.5, which
    /// the test leaves as the control sets it. A share of 2 grows only as far as maxScale: 1 or
    /// 1.5.
    /// </summary>
    public static TheoryData<float, float, float> Widths() => new()
    {
        // rectangle width as a share of the preferred width, maxScale, expected scale
        { 0.5f, 1f, 0.5f },
        { 0.25f, 1f, 0.5f },
        { 2f, 1f, 1f },
        { 2f, 1.5f, 1.5f },
    };

    [Theory]
    [MemberData(nameof(Widths))]
    public void The_text_scales_to_fit_its_rectangle_within_its_limits(float share, float maxScale, float expected)
    {
        var rt = _rig.Element("Title", Vector2.Zero, new Vector2(100, 400));
        var text = rt.sceneObject.AddComponent<ArtText>();
        text.font = Font.GetBuiltin("Arial.ttf");
        text.fontSize = 30;
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        text.text = "JACKPOT";
        var preferred = text.preferredWidth;
        // A width of zero would make the rectangle zero wide for every share, and the cases would
        // no longer differ.
        Assert.True(preferred > 0f);
        // Four times the preferred height leaves ample room, so that the width alone decides the
        // scale.
        rt.sizeDelta = new Vector2(preferred * share, text.preferredHeight * 4f);
        text.maxScale = maxScale;
        Assert.Equal(expected, text.transform.localScale.X, 3);
    }
}
