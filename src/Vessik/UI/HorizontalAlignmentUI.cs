using System.Numerics;
using Puddle;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.UI;

namespace Vessik.UI;

/// <summary>Places the active children in a row, left, right or centred, optionally raised along a height curve.</summary>
public class HorizontalAlignmentUI : AlignmentUI
{
    /// <summary>How the row sits against the arranger's origin.</summary>
    public enum Alignment
    {
        Left = 0,
        Right = 1,
        Center = 2,
    }

    /// <summary>When above 0, the row is never wider than this; a shrunk distance is kept for later arrangements.</summary>
    public float m_maxContainerWidth;

    public Alignment m_alignmentType = Alignment.Left;

    /// <summary>The distance between neighbouring children's anchored x.</summary>
    public float m_cellDistance;

    /// <summary>Every child's vertical offset, or the peak of <see cref="m_heightCurve"/>.</summary>
    public float m_height;

    /// <summary>The vertical offset's shape along the row.</summary>
    public Curve? m_heightCurve;

    private readonly List<UiRect> m_children = [];
    private readonly List<bool> m_indexesChanged = [];
    private readonly List<int> m_childrenId = [];

    public override IReadOnlyList<UiRect> Children => m_children;

    // Only an index whose child changed since the last call is looked up again.
    protected override void CollectChildren()
    {
        var index = 0;
        foreach (var child in Transform.Children)
        {
            if (!child.SceneObject.ActiveSelf || child is not UiRect rect)
            {
                continue;
            }

            if (index >= m_children.Count)
            {
                m_children.Add(rect);
                m_childrenId.Add(rect.InstanceId);
                m_indexesChanged.Add(true);
            }
            else
            {
                var changed = m_childrenId[index] != rect.InstanceId || !m_children[index].IsAlive();
                m_indexesChanged[index] = changed;
                if (changed)
                {
                    m_children[index] = rect;
                    m_childrenId[index] = rect.InstanceId;
                }
            }

            index++;
        }

        var surplus = m_children.Count - index;
        if (surplus > 0)
        {
            m_children.RemoveRange(index, surplus);
            m_childrenId.RemoveRange(index, surplus);
            m_indexesChanged.RemoveRange(index, surplus);
        }
    }

    protected override void BeforeTargets(int n)
    {
        var width = Math.Abs(m_cellDistance * n);
        if (m_maxContainerWidth > 0f && width > m_maxContainerWidth)
        {
            m_cellDistance *= m_maxContainerWidth / width;
        }
    }

    protected override Vector2 TargetOf(int i, int n)
    {
        var x = m_alignmentType switch
        {
            Alignment.Right => m_cellDistance * (i - n + 1),
            Alignment.Center => (m_cellDistance * i) - (m_cellDistance * (n - 1) / 2f),
            _ => m_cellDistance * i,
        };
        return new Vector2(x, HeightAt(i, n));
    }

    // Two children or fewer sample the middle of the curve.
    private float HeightAt(int i, int n)
    {
        if (m_height > 0f && CurveCounts(m_heightCurve))
        {
            var at = n > 2 ? i / (float)(n - 1) : 0.5f;
            return m_height * Math.Clamp(m_heightCurve!.Evaluate(at), 0f, 1f);
        }

        return m_height;
    }
}
