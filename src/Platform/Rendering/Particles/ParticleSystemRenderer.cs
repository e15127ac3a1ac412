using Platform.UI;

namespace Platform.Rendering;

/// <summary>Draws the <see cref="ParticleSystem"/> on its object as one batch of quads, with the renderer's texture and material.</summary>
public sealed class ParticleSystemRenderer : Renderer
{
    [NonSerialized] private ParticleSystem? _system;

    private protected override int BuildMesh(out UIVertex[] vertices)
    {
        if (_system is null || _system.IsDestroyed)
            _system = sceneObject.GetComponent<ParticleSystem>();
        if (_system is null)
        {
            vertices = [];
            return 0;
        }
        vertices = _system.Vertices;
        return _system.VertexCount;
    }
}
