namespace Vireo.UI;

/// <summary>What a mesh effect works on; decides the vertex order of its quads.</summary>
public enum GraphicType
{
    Image = 0,
    Text = 1,
}
