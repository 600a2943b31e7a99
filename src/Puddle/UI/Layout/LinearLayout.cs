/*
 * Measures children and then places them, with the same two routines serving both axes. For each
 * axis, CalculateAlongAxis stores the totals that SetChildrenAlongAxis later reads, so measuring
 * must come first; the child list is collected only in the horizontal measuring step. IsVertical
 * decides which axis is the main one, where children queue up, and which is the cross one, where
 * each child is handled alone. ChildSizes feeds both routines, so they agree on what a child asks
 * for.
 */
using Puddle.Scenes;

namespace Puddle.UI.Layout;

/// <summary>
/// The one core of rows and columns: children in sequence along the main axis with spacing, each given its
/// minimum, then preferred, then a share of flexible space, and aligned across the other axis.
/// </summary>
public abstract class LinearLayout : LayoutGroup
{
    [Serialized]
    private float m_spacing;

    [Serialized]
    private bool m_childControlWidth = true;

    [Serialized]
    private bool m_childControlHeight = true;

    [Serialized]
    private bool m_childForceExpandWidth = true;

    [Serialized]
    private bool m_childForceExpandHeight = true;

    [Serialized]
    private bool m_reverseArrangement;

    /// <summary>Space between neighbouring children, in canvas units.</summary>
    public float Spacing
    {
        get => m_spacing;
        set => Set(ref m_spacing, value);
    }

    /// <summary>The group sets its children's widths (otherwise it only places them).</summary>
    public bool ChildControlWidth
    {
        get => m_childControlWidth;
        set => Set(ref m_childControlWidth, value);
    }

    public bool ChildControlHeight
    {
        get => m_childControlHeight;
        set => Set(ref m_childControlHeight, value);
    }

    /// <summary>Children share spare width as if each were flexible.</summary>
    public bool ChildForceExpandWidth
    {
        get => m_childForceExpandWidth;
        set => Set(ref m_childForceExpandWidth, value);
    }

    public bool ChildForceExpandHeight
    {
        get => m_childForceExpandHeight;
        set => Set(ref m_childForceExpandHeight, value);
    }

    /// <summary>Lays the children out from the last to the first.</summary>
    public bool ReverseArrangement
    {
        get => m_reverseArrangement;
        set => Set(ref m_reverseArrangement, value);
    }

    /// <summary>True for a column (main axis y), false for a row.</summary>
    protected abstract bool IsVertical { get; }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        CalculateAlongAxis(0);
    }

    public override void CalculateLayoutInputVertical() => CalculateAlongAxis(1);

    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0);

    public override void SetLayoutVertical() => SetChildrenAlongAxis(1);

    /// <summary>
    /// True when the axis is the cross one: for a column that is axis 0 (true ^ false), for a row
    /// it is axis 1 (false ^ true).
    /// </summary>
    private bool Across(int axis) => IsVertical ^ (axis == 1);

    private void CalculateAlongAxis(int axis)
    {
        var padding = PaddingOn(axis);
        var totalMin = padding;
        var totalPreferred = padding;
        var totalFlexible = 0f;
        var across = Across(axis);
        var children = RectChildren;
        foreach (var child in children)
        {
            var (min, preferred, flexible) = ChildSizes(child, axis);
            // Across, the largest child decides; along, the children add up. With padding 10,
            // spacing 5 and minimums 20 and 30, that is 40 across and 65 along.
            if (across)
            {
                totalMin = Math.Max(min + padding, totalMin);
                totalPreferred = Math.Max(preferred + padding, totalPreferred);
                totalFlexible = Math.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + m_spacing;
                totalPreferred += preferred + m_spacing;
                totalFlexible += flexible;
            }
        }

        // The loop added a spacing after every child, but there is none after the last. Without
        // children nothing was added, so only the padding remains.
        if (!across && children.Count > 0)
        {
            totalMin -= m_spacing;
            totalPreferred -= m_spacing;
        }

        SetLayoutInputForAxis(totalMin, Math.Max(totalMin, totalPreferred), totalFlexible, axis);
    }

    private void SetChildrenAlongAxis(int axis)
    {
        var size = axis == 0 ? Rect.Width : Rect.Height;
        var control = axis == 0 ? m_childControlWidth : m_childControlHeight;
        var alignment = AlignmentOn(axis);
        var children = RectChildren;
        if (Across(axis))
        {
            var inner = size - PaddingOn(axis);
            foreach (var child in children)
            {
                var (min, preferred, flexible) = ChildSizes(child, axis);
                // A flexible child fills the inner length, others stop at their preferred size.
                // With size 100, padding 20, minimum 10 and preferred 50, the result is 50, or 80
                // when flexible.
                var required = Math.Clamp(inner, min, flexible > 0f ? size : preferred);
                var start = StartOffset(axis, required);
                if (control)
                {
                    SetChildAlongAxis(child, axis, start, required);
                }
                else
                {
                    // The child keeps its own length and is aligned inside its slot: 30 in a slot
                    // of 50, centred, moves it by 10. The two differ only when force expand widens
                    // the slot.
                    var own = axis == 0 ? child.Width : child.Height;
                    SetChildAlongAxis(child, axis, start + ((required - own) * alignment));
                }
            }

            return;
        }

        var position = axis == 0 ? Padding.Left : Padding.Top;
        var flexibleMultiplier = 0f;
        var surplus = size - TotalPreferred(axis);
        if (surplus > 0f)
        {
            if (TotalFlexible(axis) == 0f)
            {
                // Nobody takes the surplus, so the whole block is aligned. StartOffset adds the
                // padding itself, hence it is removed here: size 200, preferred 120 and centre
                // alignment shift the block by 40 from the leading padding.
                position = StartOffset(axis, TotalPreferred(axis) - PaddingOn(axis));
            }
            else if (TotalFlexible(axis) > 0f)
            {
                // Length per unit of flexibility: a surplus of 80 over a total of 2 gives 40 for
                // each unit.
                flexibleMultiplier = surplus / TotalFlexible(axis);
            }
        }

        // Tells how far children grow from minimum to preferred: totals 100 and 200 in a size of
        // 150 give 0.5. Below the total minimum it stays 0, so children keep their minimums and
        // overflow. Equal totals skip the division by zero.
        var minMaxLerp = 0f;
        if (TotalMin(axis) != TotalPreferred(axis))
        {
            minMaxLerp = Math.Clamp((size - TotalMin(axis)) / (TotalPreferred(axis) - TotalMin(axis)), 0f, 1f);
        }

        for (var k = 0; k < children.Count; k++)
        {
            var child = children[m_reverseArrangement ? children.Count - 1 - k : k];
            var (min, preferred, flexible) = ChildSizes(child, axis);
            // The flexible part is nonzero only with a surplus, where the lerp has already reached
            // the preferred size.
            var childSize = float.Lerp(min, preferred, minMaxLerp) + (flexible * flexibleMultiplier);
            if (control)
            {
                SetChildAlongAxis(child, axis, position, childSize);
            }
            else
            {
                var own = axis == 0 ? child.Width : child.Height;
                SetChildAlongAxis(child, axis, position + ((childSize - own) * alignment));
            }

            // Advances by the slot and not by the child's own length, so an uncontrolled child
            // still uses up its whole share.
            position += childSize + m_spacing;
        }
    }

    private (float Min, float Preferred, float Flexible) ChildSizes(UiRect child, int axis)
    {
        var control = axis == 0 ? m_childControlWidth : m_childControlHeight;
        var expand = axis == 0 ? m_childForceExpandWidth : m_childForceExpandHeight;
        float min, preferred, flexible;
        // An uncontrolled child asks for its current length as both minimum and preferred, so lack
        // of room cannot squeeze its slot.
        if (!control)
        {
            min = axis == 0 ? child.Width : child.Height;
            preferred = min;
            flexible = 0f;
        }
        else
        {
            min = UiLayout.GetMinSize(child, axis);
            preferred = UiLayout.GetPreferredSize(child, axis);
            flexible = UiLayout.GetFlexibleSize(child, axis);
        }

        // Raises flexibility to at least 1 without lowering larger values: children with 0 and 3
        // share the surplus 1 to 3.
        if (expand)
        {
            flexible = Math.Max(flexible, 1f);
        }

        return (min, preferred, flexible);
    }
}
