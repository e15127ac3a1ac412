namespace Platform.UI;

/// <summary>Draws four offset copies of its element's mesh under it (the four diagonal directions), outlining it.</summary>
public sealed class Outline : Shadow
{
    protected override void ApplyCopies(List<UIVertex> stream, int originalCount)
    {
        var d = effectDistance;
        ApplyShadow(stream, originalCount, d.X, d.Y);
        ApplyShadow(stream, originalCount, d.X, -d.Y);
        ApplyShadow(stream, originalCount, -d.X, d.Y);
        ApplyShadow(stream, originalCount, -d.X, -d.Y);
    }
}
