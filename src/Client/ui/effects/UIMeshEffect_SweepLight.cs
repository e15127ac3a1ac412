using Platform.Mathematics;
using Platform.Rendering;

namespace Vireo.UI;

/// <summary>
/// A band of light sweeping over an image: its width, colour, angle, the picture's tint and the band's place
/// (<see cref="time"/>, off the picture at -2) go to the shader at each mesh rebuild, with the sprite rectangle.
/// </summary>
public sealed class UIMeshEffect_SweepLight : UIMaterialMeshEffect
{
    private static readonly int WidthId = Shader.PropertyToID("_Width");
    private static readonly int ColorId = Shader.PropertyToID("_Color");
    private static readonly int AngleId = Shader.PropertyToID("_Angle");
    private static readonly int MainTexColorId = Shader.PropertyToID("_MainTex_color");
    private static readonly int TimeValueId = Shader.PropertyToID("_Time_Value");
    private static readonly int UVRectId = Shader.PropertyToID("_UVRect");

    public float width;
    public Color color = Color.white;
    public float angle;
    public Color mainTex_Color = Color.white;
    public float time = -2f;

    public UIMeshEffect_SweepLight()
    {
        isInstance = true;
    }

    protected override void WriteParameters(Material material)
    {
        material.SetFloat(WidthId, width);
        material.SetColor(ColorId, color);
        material.SetFloat(AngleId, angle);
        material.SetColor(MainTexColorId, mainTex_Color);
        material.SetFloat(TimeValueId, time);
        material.SetVector(UVRectId, uvRect);
    }
}
