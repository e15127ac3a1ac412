using Platform.Rendering;

namespace Vireo.UI;

/// <summary>Hands the image's sprite rectangle to its shader as "_UVRect", so atlas sprites can map 0..1 effects onto themselves.</summary>
public sealed class UIMeshEffect_UVRect : UIMaterialMeshEffect
{
    private static readonly int UVRectId = Shader.PropertyToID("_UVRect");

    protected override void WriteParameters(Material material) => material.SetVector(UVRectId, uvRect);
}
