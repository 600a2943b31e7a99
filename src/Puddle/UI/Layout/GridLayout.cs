/*
 * Lays out children in equal cells and reports how much room those cells need. The horizontal
 * input step collects the children, and the later steps reuse that list, so it has to run first.
 * Positions depend on both the width and the height of the rect, so the horizontal controller step
 * only sizes the children and the vertical one places them. Property setters go through Set, which
 * asks for a new layout only when the value differs.
 */
using System.Numerics;
using Puddle.Scenes;

namespace Puddle.UI.Layout;

/// <summary>Arranges the children of its object in cells of one size, row by row or column by column.</summary>
public sealed class GridLayout : LayoutGroup
{
    [Serialized]
    private Vector2 m_cellSize = new(100f, 100f);

    [Serialized]
    private Vector2 m_spacing;

    [Serialized]
    private GridCorner m_startCorner;

    [Serialized]
    private GridAxis m_startAxis;

    [Serialized]
    private GridConstraint m_constraint;

    [Serialized]
    private int m_constraintCount = 2;

    public Vector2 CellSize
    {
        get => m_cellSize;
        set => Set(ref m_cellSize, value);
    }

    public Vector2 Spacing
    {
        get => m_spacing;
        set => Set(ref m_spacing, value);
    }

    public GridCorner StartCorner
    {
        get => m_startCorner;
        set => Set(ref m_startCorner, value);
    }

    public GridAxis StartAxis
    {
        get => m_startAxis;
        set => Set(ref m_startAxis, value);
    }

    public GridConstraint Constraint
    {
        get => m_constraint;
        set => Set(ref m_constraint, value);
    }

    /// <summary>The fixed column or row count (at least 1).</summary>
    public int ConstraintCount
    {
        get => m_constraintCount;
        // The count is used as a divisor below, so zero must not get in.
        set => Set(ref m_constraintCount, Math.Max(1, value));
    }

    public override void CalculateLayoutInputHorizontal()
    {
        // Refills RectChildren; counting before this call would use the children of the previous
        // pass.
        base.CalculateLayoutInputHorizontal();
        var n = RectChildren.Count;
        int minColumns, preferredColumns;
        switch (m_constraint)
        {
            case GridConstraint.FixedColumnCount:
                minColumns = preferredColumns = m_constraintCount;
                break;
            case GridConstraint.FixedRowCount:
                // Rounds up to whole columns: 7 children in 3 rows need 3. Subtracting 0.001 stops
                // a quotient a hair above a whole number from adding an empty column.
                minColumns = preferredColumns = (int)MathF.Ceiling((n / (float)m_constraintCount) - 0.001f);
                break;
            default:
                // The width is still open here, so the minimum is a single column and the
                // preferred shape is nearly square: 7 children ask for 3 columns.
                minColumns = 1;
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(n));
                break;
        }

        // Each column brings one spacing, and the last one is taken off again: 3 columns of 100
        // with spacing 10 give 330 - 10 = 320 plus padding. The -1 means no opinion on flexible
        // width.
        SetLayoutInputForAxis(
            Padding.Horizontal + ((m_cellSize.X + m_spacing.X) * minColumns) - m_spacing.X,
            Padding.Horizontal + ((m_cellSize.X + m_spacing.X) * preferredColumns) - m_spacing.X,
            -1f,
            0);
    }

    public override void CalculateLayoutInputVertical()
    {
        var n = RectChildren.Count;
        int minRows;
        switch (m_constraint)
        {
            case GridConstraint.FixedColumnCount:
                minRows = (int)MathF.Ceiling((n / (float)m_constraintCount) - 0.001f);
                break;
            case GridConstraint.FixedRowCount:
                minRows = m_constraintCount;
                break;
            default:
                // Widths are set by now, so the real column count can be found. One spacing is
                // added because the last column has no gap after it: width 320 without padding
                // gives 330.001 / 110, so 3 columns.
                var columns = Math.Max(1, (int)MathF.Floor((Rect.Width - Padding.Horizontal + m_spacing.X + 0.001f) / (m_cellSize.X + m_spacing.X)));
                minRows = (int)MathF.Ceiling(n / (float)columns);
                break;
        }

        var space = Padding.Vertical + ((m_cellSize.Y + m_spacing.Y) * minRows) - m_spacing.Y;
        SetLayoutInputForAxis(space, space, -1f, 1);
    }

    public override void SetLayoutHorizontal()
    {
        // Children get their size now because their own horizontal controllers run right after
        // this; the offset of 0 is temporary and is replaced in the vertical step.
        foreach (var child in RectChildren)
        {
            SetChildAlongAxis(child, 0, 0f, m_cellSize.X);
            SetChildAlongAxis(child, 1, 0f, m_cellSize.Y);
        }
    }

    public override void SetLayoutVertical()
    {
        var children = RectChildren;
        var n = children.Count;
        // An empty grid must stop here, since Math.Clamp below throws when its upper bound of 0 is
        // under 1.
        if (n == 0)
        {
            return;
        }

        var (countX, countY) = CellCounts(n);
        // Relies on the order of GridCorner: odd values are right corners, and values from 2 up
        // are lower ones. LowerRight is 3, giving 1 and 1.
        var cornerX = (int)m_startCorner % 2;
        var cornerY = (int)m_startCorner / 2;
        int perMainAxis, actualX, actualY;
        if (m_startAxis == GridAxis.Horizontal)
        {
            perMainAxis = countX;
            // Trims the counts to the cells in use, so alignment works on the filled block: with
            // room for 5 columns but 3 children, actualX is 3.
            actualX = Math.Clamp(countX, 1, n);
            actualY = Math.Clamp(countY, 1, (int)MathF.Ceiling(n / (float)perMainAxis));
        }
        else
        {
            perMainAxis = countY;
            actualY = Math.Clamp(countY, 1, n);
            actualX = Math.Clamp(countX, 1, (int)MathF.Ceiling(n / (float)perMainAxis));
        }

        var required = new Vector2(
            (actualX * m_cellSize.X) + ((actualX - 1) * m_spacing.X),
            (actualY * m_cellSize.Y) + ((actualY - 1) * m_spacing.Y));
        var start = new Vector2(StartOffset(0, required.X), StartOffset(1, required.Y));
        for (var i = 0; i < n; i++)
        {
            // With 3 cells along the main axis, child 5 lands at column 2, row 1 when rows fill
            // first, and at column 1, row 2 when columns do.
            int x, y;
            if (m_startAxis == GridAxis.Horizontal)
            {
                x = i % perMainAxis;
                y = i / perMainAxis;
            }
            else
            {
                x = i / perMainAxis;
                y = i % perMainAxis;
            }

            // Mirrors the index within the used columns, so with 3 of them column 0 becomes column
            // 2.
            if (cornerX == 1)
            {
                x = actualX - 1 - x;
            }

            if (cornerY == 1)
            {
                y = actualY - 1 - y;
            }

            SetChildAlongAxis(children[i], 0, start.X + ((m_cellSize.X + m_spacing.X) * x), m_cellSize.X);
            SetChildAlongAxis(children[i], 1, start.Y + ((m_cellSize.Y + m_spacing.Y) * y), m_cellSize.Y);
        }
    }

    private (int X, int Y) CellCounts(int n)
    {
        switch (m_constraint)
        {
            case GridConstraint.FixedColumnCount:
                // Integer division rounded up: 7 children in 3 columns give (7 + 2) / 3 = 3 rows.
                return (m_constraintCount, n > m_constraintCount ? (n + m_constraintCount - 1) / m_constraintCount : 1);
            case GridConstraint.FixedRowCount:
                return (n > m_constraintCount ? (n + m_constraintCount - 1) / m_constraintCount : 1, m_constraintCount);
            default:
                // A step of zero or less cannot be divided by, so the count becomes unlimited and
                // the caller clamps it to the children present.
                var x = m_cellSize.X + m_spacing.X <= 0f
                    ? int.MaxValue
                    : Math.Max(1, (int)MathF.Floor((Rect.Width - Padding.Horizontal + m_spacing.X + 0.001f) / (m_cellSize.X + m_spacing.X)));
                var y = m_cellSize.Y + m_spacing.Y <= 0f
                    ? int.MaxValue
                    : Math.Max(1, (int)MathF.Floor((Rect.Height - Padding.Vertical + m_spacing.Y + 0.001f) / (m_cellSize.Y + m_spacing.Y)));
                return (x, y);
        }
    }
}
