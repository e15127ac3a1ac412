/*
 * Turns the base column horizontal by overriding its layout methods and having Init hand it
 * delegates that shift and read an icon's x.
 */
using System.Numerics;
using Platform.Lua;

namespace Vireo;

/// <summary>The reel column laid out and moving along x; everything else is the vertical column's.</summary>
[LuaExport]
public class SlotRollHor : SlotScroll
{
    /// <summary>
    /// Writes y as 0 on each move, so a vertical offset given to an icon is lost.
    /// </summary>
    private static readonly IconMove s_horizontalMove = static (rect, distance) =>
        rect.anchoredPosition = new Vector2(rect.anchoredPosition.X + distance, 0f);

    private static readonly GetIconMoveValue s_horizontalValue = static rect => rect.anchoredPosition.X;

    public override void Init(int idx, SlotScrollView slotScrollView, SlotScrollView.NotSharedData data)
    {
        base.Init(idx, slotScrollView, data);
        UseIconAxis(s_horizontalMove, s_horizontalValue);
    }

    public override Vector3 GetIconVec3(int idx) => new(Size.X * idx, 0f, 0f);

    /// <summary>
    /// Half a width past the icon's start: at width 100, icon 2 starts at 200 and this gives 250.
    /// </summary>
    public override Vector3 GetIconPointVec3(int idx) => new(Size.X * idx + Size.X * 0.5f, 0f, 0f);

    public override Vector2 GetIconPivotVec2() => new(0f, 0.5f);

    public override float GetIconMoveLen() => Size.X;

    /// <summary>
    /// Looked up on each use, so the layout methods other than GetIconPivotVec2 throw while parent
    /// is null.
    /// </summary>
    private Vector2 Size => (parent ?? throw new InvalidOperationException(
        $"Column '{Name}' is used before its view called Init.")).Settings.iconSize;
}
