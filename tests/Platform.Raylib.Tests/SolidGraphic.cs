using Platform.Rendering;
using Platform.UI;

namespace Platform.Raylib.Tests;

/// <summary>A plain quad over its rectangle, with an optional texture.</summary>
public sealed class SolidGraphic : Graphic
{
    public Texture2D? texture { get; set; }

    public override Texture2D mainTexture => texture ?? base.mainTexture;
}
