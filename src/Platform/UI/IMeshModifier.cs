namespace Platform.UI;

/// <summary>
/// A component that rewrites the mesh of the UI element on its object. The toolkit calls it in the
/// layout phase each time the element's mesh is rebuilt, after the element filled the mesh, in
/// component order; it may read the stream and replace it.
/// </summary>
public interface IMeshModifier
{
    void ModifyMesh(VertexHelper vh);
}
