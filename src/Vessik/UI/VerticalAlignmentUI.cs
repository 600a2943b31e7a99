using System.Numerics;
using Puddle.UI;

namespace Vessik.UI;

/// <summary>Places the active children in a column from the top, from the bottom or centred, optionally slanted.</summary>
public class VerticalAlignmentUI : AlignmentUI
{
    /// <summary>How the column sits against the arranger's origin.</summary>
    public enum Alignment
    {
        Top = 0,
        Bottom = 1,
        Center = 2,
    }

    public Alignment m_alignmentType = Alignment.Top;

    /// <summary>The distance between neighbouring children's anchored y; its sign says which way the column grows.</summary>
    public float m_rowDistance;

    /// <summary>The horizontal shift per child, for a slanted column.</summary>
    public float m_xOffset;

    private UiRect[] m_children = [];

    public override IReadOnlyList<UiRect> Children => m_children;

    protected override void CollectChildren() =>
        m_children = [.. Transform.Children.OfType<UiRect>().Where(static c => c.SceneObject.ActiveSelf)];

    protected override Vector2 TargetOf(int i, int n)
    {
        switch (m_alignmentType)
        {
            case Alignment.Bottom:
                var j = i - n + 1;
                return new Vector2(m_xOffset * j, m_rowDistance * j);
            case Alignment.Center:
                return new Vector2((m_xOffset * i) + m_xOffset, (m_rowDistance * i) - (m_rowDistance * (n - 1) / 2f));
            default:
                return new Vector2(m_xOffset * i, m_rowDistance * i);
        }
    }
}
