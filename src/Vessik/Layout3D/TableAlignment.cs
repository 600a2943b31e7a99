using System.Collections;
using System.Numerics;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Tweening;

namespace Vessik;

/// <summary>Places the active children in a grid of rows or columns, at once or group after group.</summary>
public class TableAlignment : Component
{
    public TableLayoutType tableLayoutType;
    public Alignment alignmentType;

    /// <summary>Seconds each group's transition takes.</summary>
    public float tweenTime = 0.25f;

    public Curve? animCurve;

    /// <summary>Children per column in the vertical layout.</summary>
    public int maxRow;

    /// <summary>Children per row in the horizontal layout.</summary>
    public int maxColumn;

    public float columnDistance;
    public float rowDistance;

    /// <summary>From the first to the last column, computed by <see cref="Init"/>.</summary>
    public float width;

    /// <summary>From the first to the last row, computed by <see cref="Init"/>.</summary>
    public float height;

    [NonSerialized]
    public Dictionary<int, List<Transform>> m_childrenGroup = [];

    public enum TableLayoutType
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public enum Alignment
    {
        Top = 0,
        Bottom = 1,
        Left = 2,
        Right = 3,
        Center = 4,
    }

    private bool Horizontal => tableLayoutType == TableLayoutType.Horizontal;

    public void Align()
    {
        Init();
        foreach (var (g, members) in m_childrenGroup.OrderBy(p => p.Key))
        {
            for (var i = 0; i < members.Count; i++)
            {
                if (Target(g, i, members.Count) is { } target)
                {
                    members[i].LocalPosition = target;
                }
            }
        }
    }

    public void AlignByTweener() => AlignByTweener(null);

    public void AlignByTweener(Action? onFinish) => StartRoutine(IEAlignByTweener(onFinish));

    /// <summary>Moves the groups one after another, each over <see cref="tweenTime"/> of unscaled time.</summary>
    public IEnumerator IEAlignByTweener(Action? onFinish)
    {
        Init();
        foreach (var (g, members) in m_childrenGroup.OrderBy(p => p.Key).ToList())
        {
            var starts = members.Select(m => m.LocalPosition).ToArray();

            // An alignment that does not belong to the layout leaves members where they are, as the instant placement does.
            var targets = members.Select((m, i) => Target(g, i, members.Count) ?? m.LocalPosition).ToArray();
            var id = g + InstanceId;
            Tweens.KillId(id);
            var done = false;
            var flatZ = Horizontal;
            AlignmentCore.Progress(tweenTime, v => AlignmentCore.Place(members, starts, targets, AlignmentCore.Shape(v, animCurve), flatZ), this)
                .SetEase(Ease.InQuint).SetId(id).OnComplete(() => done = true);
            while (!done)
            {
                yield return null;
            }
        }

        onFinish?.Invoke();
    }

    /// <summary>Gathers the active children into rows (horizontal) or columns (vertical) and sizes the grid.</summary>
    public void Init()
    {
        var children = AlignmentCore.Gather(Transform);
        var n = children.Length;
        int perGroup;
        int rows;
        int columns;
        if (Horizontal)
        {
            maxColumn = maxColumn == 0 ? 1 : maxColumn;
            perGroup = maxColumn;
            rows = (int)MathF.Ceiling(n / (float)maxColumn);
            columns = rows == 0 ? 0 : (int)MathF.Ceiling(n / (float)rows);
        }
        else
        {
            maxRow = maxRow == 0 ? 1 : maxRow;
            perGroup = maxRow;
            columns = (int)MathF.Ceiling(n / (float)maxRow);
            rows = columns == 0 ? 0 : (int)MathF.Ceiling(n / (float)columns);
        }

        width = columnDistance * (columns - 1);
        height = rowDistance * (rows - 1);
        m_childrenGroup = [];
        for (var i = 0; i < n; i++)
        {
            var g = i / Math.Max(1, perGroup);
            if (!m_childrenGroup.TryGetValue(g, out var group))
            {
                m_childrenGroup[g] = group = [];
            }

            group.Add(children[i]);
        }
    }

    /// <summary>Moves the given objects between the given poses over <paramref name="pDuration"/> seconds of scaled time.</summary>
    public IEnumerator IEArrangeChildren(Transform[] pObjs, Vector3[] pChildrenPrePosition, Vector3[] pChildrenNewPosition, float pDuration) =>
        AlignmentCore.Arrange(pObjs, pChildrenPrePosition, pChildrenNewPosition, pDuration, animCurve, null);

    // Member i of m in group g; none for an alignment that does not belong to the layout.
    private Vector3? Target(int g, int i, int m)
    {
        if (Horizontal)
        {
            float? x = alignmentType switch
            {
                Alignment.Left => columnDistance * i,
                Alignment.Right => -columnDistance * (m - 1 - i),
                Alignment.Center => (columnDistance * i) - (columnDistance * (m - 1) / 2f),
                _ => null,
            };
            return x is { } vx ? new Vector3(vx, (rowDistance * g) - (height / 2f), 0f) : null;
        }

        float? y = alignmentType switch
        {
            Alignment.Top => rowDistance * i,
            Alignment.Bottom => -rowDistance * (m - 1 - i),
            Alignment.Center => (rowDistance * i) - (rowDistance * (m - 1) / 2f),
            _ => null,
        };
        return y is { } vy ? new Vector3((columnDistance * g) - (width / 2f), vy, 0f) : null;
    }
}
