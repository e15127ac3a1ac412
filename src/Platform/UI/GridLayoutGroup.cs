/*
 * Arranges children in a grid of equal cells and reports how much room that grid wants. The two
 * Calculate methods turn the child count and the constraint into column and row counts, and those
 * into sizes; the two Set methods both go through SetCellsAlongAxis. The passes must run in order,
 * horizontal before vertical: the flexible row count needs the final width, and cells are only
 * positioned in the vertical pass, after the horizontal one has sized them. Every property setter
 * marks the layout dirty, even when the value is unchanged.
 */
using System.Numerics;

namespace Platform.UI;

/// <summary>Lays its children out in cells of <see cref="cellSize"/>, filling rows or columns from a chosen corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public enum Corner
    {
        UpperLeft = 0,
        UpperRight = 1,
        LowerLeft = 2,
        LowerRight = 3,
    }

    public enum Axis
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public enum Constraint
    {
        Flexible = 0,
        FixedColumnCount = 1,
        FixedRowCount = 2,
    }

    private Corner _startCorner;
    private Axis _startAxis;
    private Vector2 _cellSize = new(100f, 100f);
    private Vector2 _spacing;
    private Constraint _constraint;
    private int _constraintCount = 2;

    public Corner startCorner
    {
        get => _startCorner;
        set
        {
            _startCorner = value;
            SetDirty();
        }
    }

    public Axis startAxis
    {
        get => _startAxis;
        set
        {
            _startAxis = value;
            SetDirty();
        }
    }

    public Vector2 cellSize
    {
        get => _cellSize;
        set
        {
            _cellSize = value;
            SetDirty();
        }
    }

    public Vector2 spacing
    {
        get => _spacing;
        set
        {
            _spacing = value;
            SetDirty();
        }
    }

    public Constraint constraint
    {
        get => _constraint;
        set
        {
            _constraint = value;
            SetDirty();
        }
    }

    /// <summary>Columns or rows for the fixed constraints; at least 1.</summary>
    public int constraintCount
    {
        get => _constraintCount;
        set
        {
            // The count is used as a divisor below, so zero must not get in.
            _constraintCount = Math.Max(1, value);
            SetDirty();
        }
    }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        var count = rectChildren.Count;
        int min, preferred;
        switch (_constraint)
        {
            case Constraint.FixedColumnCount:
                min = preferred = _constraintCount;
                break;
            case Constraint.FixedRowCount:
                // Integer division rounded up: 7 children in 3 rows need (7 + 2) / 3 = 3 columns.
                min = preferred = (count + _constraintCount - 1) / _constraintCount;
                break;
            default:
                // A flexible grid can shrink to one column but prefers a shape close to square: 10
                // children give a root of 3.16 and so 4 columns.
                min = 1;
                preferred = (int)MathF.Ceiling(MathF.Sqrt(count));
                break;
        }
        // A line of n cells has n - 1 gaps, so one spacing is taken off again: 3 columns of 100
        // with spacing 10 make 330 - 10 = 320 plus padding. The -1 says the grid has no opinion on
        // flexible size.
        SetLayoutInputForAxis(
            padding.horizontal + (_cellSize.X + _spacing.X) * min - _spacing.X,
            padding.horizontal + (_cellSize.X + _spacing.X) * preferred - _spacing.X,
            -1f, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        var count = rectChildren.Count;
        int rows;
        switch (_constraint)
        {
            case Constraint.FixedColumnCount:
                rows = (count + _constraintCount - 1) / _constraintCount;
                break;
            case Constraint.FixedRowCount:
                rows = _constraintCount;
                break;
            default:
            {
                var width = rectTransform.rect.width;
                // One spacing is added because the last column needs none after it, and 0.001
                // keeps a rounding error from losing a column that just fits: width 320 without
                // padding, cells of 100 and spacing 10 give 330.001 / 110, so 3 columns.
                var columns = Math.Max(1, (int)MathF.Floor((width - padding.horizontal + _spacing.X + 0.001f) / (_cellSize.X + _spacing.X)));
                rows = (count + columns - 1) / columns;
                break;
            }
        }
        var height = padding.vertical + (_cellSize.Y + _spacing.Y) * rows - _spacing.Y;
        SetLayoutInputForAxis(height, height, -1f, 1);
    }

    public override void SetLayoutHorizontal() => SetCellsAlongAxis(0);

    public override void SetLayoutVertical() => SetCellsAlongAxis(1);

    private void SetCellsAlongAxis(int axis)
    {
        var children = rectChildren;
        var count = children.Count;
        if (axis == 0)
        {
            // Sizes first; the vertical pass places the cells once both sizes are known.
            foreach (var child in children)
            {
                child.anchorMin = new Vector2(0f, 1f);
                child.anchorMax = new Vector2(0f, 1f);
                child.sizeDelta = _cellSize;
            }
            return;
        }
        if (count == 0)
            return;
        var size = rectTransform.rect.size;
        int cellsX, cellsY;
        switch (_constraint)
        {
            case Constraint.FixedColumnCount:
                cellsX = _constraintCount;
                cellsY = count > cellsX ? (count + cellsX - 1) / cellsX : 1;
                break;
            case Constraint.FixedRowCount:
                cellsY = _constraintCount;
                cellsX = count > cellsY ? (count + cellsY - 1) / cellsY : 1;
                break;
            default:
                cellsX = _cellSize.X + _spacing.X <= 0f ? int.MaxValue : Math.Max(1, (int)MathF.Floor((size.X - padding.horizontal + _spacing.X + 0.001f) / (_cellSize.X + _spacing.X)));
                cellsY = _cellSize.Y + _spacing.Y <= 0f ? int.MaxValue : Math.Max(1, (int)MathF.Floor((size.Y - padding.vertical + _spacing.Y + 0.001f) / (_cellSize.Y + _spacing.Y)));
                break;
        }
        // The corner's number holds two flags, the low bit for right and the next for lower, so
        // LowerRight (3) gives 1 and 1. Renumbering the enumeration would break this.
        var cornerX = (int)_startCorner % 2;
        var cornerY = (int)_startCorner / 2;
        int perMainAxis, actualX, actualY;
        if (_startAxis == Axis.Horizontal)
        {
            perMainAxis = cellsX;
            // Only cells in use count towards the block that gets aligned: 2 children with room
            // for 4 columns make a block 2 wide.
            actualX = Math.Clamp(cellsX, 1, count);
            actualY = Math.Clamp(cellsY, 1, (count + perMainAxis - 1) / perMainAxis);
        }
        else
        {
            perMainAxis = cellsY;
            actualY = Math.Clamp(cellsY, 1, count);
            actualX = Math.Clamp(cellsX, 1, (count + perMainAxis - 1) / perMainAxis);
        }
        var required = new Vector2(actualX * _cellSize.X + (actualX - 1) * _spacing.X, actualY * _cellSize.Y + (actualY - 1) * _spacing.Y);
        var start = new Vector2(GetStartOffset(0, required.X), GetStartOffset(1, required.Y));
        for (var i = 0; i < count; i++)
        {
            int x, y;
            if (_startAxis == Axis.Horizontal)
            {
                // With 3 cells per line, child 5 lands at column 2, row 1 here, and at column 1,
                // row 2 when columns fill first.
                x = i % perMainAxis;
                y = i / perMainAxis;
            }
            else
            {
                x = i / perMainAxis;
                y = i % perMainAxis;
            }
            // Starting from the right or the bottom mirrors the index inside the block: with 3
            // columns, 0 becomes 2.
            if (cornerX == 1)
                x = actualX - 1 - x;
            if (cornerY == 1)
                y = actualY - 1 - y;
            SetChildAlongAxis(children[i], 0, start.X + (_cellSize.X + _spacing.X) * x, _cellSize.X);
            SetChildAlongAxis(children[i], 1, start.Y + (_cellSize.Y + _spacing.Y) * y, _cellSize.Y);
        }
    }
}
