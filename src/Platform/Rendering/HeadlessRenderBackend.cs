namespace Platform.Rendering;

/// <summary>Draws nothing; keeps the last draw list so tests can look at what would have been drawn.</summary>
public sealed class HeadlessRenderBackend : IRenderBackend
{
    public DrawList? LastDrawList { get; private set; }

    public int FramesRendered { get; private set; }

    public void Render(DrawList drawList)
    {
        LastDrawList = drawList;
        FramesRendered++;
    }
}
