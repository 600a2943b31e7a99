using System.Numerics;
using Puddle;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Tweening;
using Puddle.UI;

namespace Vessik.UI;

/// <summary>
/// Lays the active children out in a grid of rows (or columns) centred on the arranger's origin, at once or
/// animated from where they stand, and can fit its own rect to them.
/// </summary>
public class TableAlignmentUI : Component, IAligned
{
    /// <summary>Whether children fill rows or columns.</summary>
    public enum TableLayoutType
    {
        Horizontal = 0,
        Vertical = 1,
    }

    /// <summary>Where the children of a column sit (columns of a vertical table).</summary>
    public enum AlignmentVertical
    {
        Top = 0,
        Bottom = 1,
        Center = 2,
    }

    /// <summary>Where the children of a row sit (rows of a horizontal table).</summary>
    public enum AlignmentHorizontal
    {
        Left = 0,
        Right = 1,
        Center = 2,
        CenterTop = 3,
        CenterBot = 4,
    }

    public TableLayoutType tableLayoutType = TableLayoutType.Horizontal;

    /// <summary>The length of an animated arrangement, in seconds.</summary>
    public float tweenTime = 0.25f;

    /// <summary>Maps progress to interpolation weight; counts with two keys or more.</summary>
    public Curve? animCurve;

    public float columnDistance;
    public float rowDistance;
    public AlignmentVertical verticalLayout = AlignmentVertical.Top;

    /// <summary>Children per column of a vertical table; 0 is kept as 1.</summary>
    public int maxRow;

    public AlignmentHorizontal horizontalLayout = AlignmentHorizontal.Left;

    /// <summary>Children per row of a horizontal table; 0 is kept as 1.</summary>
    public int maxColumn;

    /// <summary>Rows of a horizontal table count from the top.</summary>
    public bool reverseY = true;

    public bool m_AutoResizeContentX;
    public bool m_AutoResizeContentY;

    /// <summary>Added to the fitted size.</summary>
    public Vector2 m_ContentSizeBonus;

    /// <summary>Children neither counted nor moved.</summary>
    public List<Transform>? m_IgnoredObjects;

    public float m_lerp;

    private readonly SortedDictionary<int, List<UiRect>> m_childrenGroup = [];
    private readonly Dictionary<int, Vector3[]> m_initialPositions = [];
    private readonly Dictionary<int, Vector3[]> m_finalPositions = [];
    private float m_width;
    private float m_height;
    private int m_firstGroupIndex;
    private int m_lastGroupIndex;

    /// <summary>The children per row (or column), in the order they were filled.</summary>
    public IReadOnlyDictionary<int, List<UiRect>> Groups => m_childrenGroup;

    public int FirstGroupIndex => m_firstGroupIndex;

    public int LastGroupIndex => m_lastGroupIndex;

    private object TweenId => InstanceId;

    /// <summary>Collects the children and forms the rows (or columns).</summary>
    public void Init()
    {
        maxColumn = Math.Max(1, maxColumn);
        maxRow = Math.Max(1, maxRow);
        var children = new List<UiRect>();
        foreach (var child in Transform.Children)
        {
            if (child is UiRect rect && rect.SceneObject.ActiveSelf && m_IgnoredObjects?.Contains(child) != true)
            {
                children.Add(rect);
            }
        }

        m_childrenGroup.Clear();
        m_firstGroupIndex = 0;
        m_lastGroupIndex = 0;
        var n = children.Count;

        // An empty table has no groups, and nothing to divide by.
        if (n == 0)
        {
            m_width = 0f;
            m_height = 0f;
            return;
        }

        var perGroup = tableLayoutType == TableLayoutType.Horizontal ? maxColumn : maxRow;
        var groups = (n + perGroup - 1) / perGroup;
        var across = (n + groups - 1) / groups;
        var (rows, columns) = tableLayoutType == TableLayoutType.Horizontal ? (groups, across) : (across, groups);
        for (var i = 0; i < n; i++)
        {
            var k = i / perGroup;
            if (!m_childrenGroup.TryGetValue(k, out var group))
            {
                m_childrenGroup[k] = group = [];
            }

            group.Add(children[i]);
        }

        if (groups >= 2)
        {
            m_lastGroupIndex = groups - 1;
        }

        m_width = columnDistance * (columns - 1);
        m_height = rowDistance * (rows - 1);
    }

    public void Align()
    {
        Init();
        ComputeTargets();
        Place(1f);
        if (ResizeAsked)
        {
            AutoResizeContent();
        }
    }

    public void AlignByTweener(Action? onFinish)
    {
        Init();
        ComputeTargets();
        m_lerp = 0f;
        Tweens.KillId(TweenId);
        var children = m_childrenGroup.Values.SelectMany(static g => g).ToArray();
        Tweens.To(() => m_lerp, v =>
            {
                m_lerp = v;

                // Not clamped: a curve that overshoots carries the children past their places.
                Place(AlignmentUI.CurveCounts(animCurve) ? animCurve!.Evaluate(v) : v);
                if (ResizeAsked)
                {
                    AutoResizeContent();
                }
            }, 1f, tweenTime, this)
            .SetId(TweenId)
            .OnStart(() => AlignmentUI.Notify(children, static i => i.OnStart()))
            .OnComplete(() =>
            {
                AlignmentUI.Notify(children, static i => i.OnFinish());
                if (ResizeAsked)
                {
                    AutoResizeContent();
                }

                onFinish?.Invoke();
            });
    }

    /// <summary>Fits the arranger's rect to the grouped children, the origin always inside, plus the bonus.</summary>
    public void AutoResizeContent()
    {
        var min = Vector2.Zero;
        var max = Vector2.Zero;
        foreach (var child in m_childrenGroup.Values.SelectMany(static g => g))
        {
            if (child.IsAlive())
            {
                max = Vector2.Max(max, child.TopRight());
                min = Vector2.Min(min, child.BotLeft());
            }
        }

        var rect = (UiRect)Transform;
        var size = rect.SizeDelta;
        rect.SizeDelta = new Vector2(
            m_AutoResizeContentX ? max.X - min.X + m_ContentSizeBonus.X : size.X,
            m_AutoResizeContentY ? max.Y - min.Y + m_ContentSizeBonus.Y : size.Y);
    }

    private bool ResizeAsked => m_AutoResizeContentX || m_AutoResizeContentY;

    private void ComputeTargets()
    {
        m_initialPositions.Clear();
        m_finalPositions.Clear();
        foreach (var (k, group) in m_childrenGroup)
        {
            var m = group.Count;
            var starts = new Vector3[m];
            var ends = new Vector3[m];
            for (var i = 0; i < m; i++)
            {
                starts[i] = new Vector3(group[i].AnchoredPosition, 0f);
                ends[i] = new Vector3(tableLayoutType == TableLayoutType.Horizontal ? RowTarget(k, i, m) : ColumnTarget(k, i, m), 0f);
            }

            m_initialPositions[k] = starts;
            m_finalPositions[k] = ends;
        }
    }

    // Each row is centred by its own count, so a short last row sits in the middle under the full ones.
    private Vector2 RowTarget(int k, int i, int m)
    {
        var a = reverseY ? m_height - (rowDistance * k) : rowDistance * k;
        var c = columnDistance * (m - 1) / 2f;
        return horizontalLayout switch
        {
            AlignmentHorizontal.Right => new Vector2(columnDistance * (i - m + 1), a - (m_height / 2f)),
            AlignmentHorizontal.Center => new Vector2((columnDistance * i) - c, a - (m_height / 2f)),
            AlignmentHorizontal.CenterTop => new Vector2((columnDistance * i) - c, a - m_height),
            AlignmentHorizontal.CenterBot => new Vector2((columnDistance * i) - c, a + m_height - rowDistance),
            _ => new Vector2(columnDistance * i, a - (m_height / 2f)),
        };
    }

    // A short last column of a centred table lines up with the start of the full ones.
    private Vector2 ColumnTarget(int k, int i, int m)
    {
        var x = (columnDistance * k) - (m_width / 2f);
        var y = verticalLayout switch
        {
            AlignmentVertical.Bottom => rowDistance * (i - m + 1),
            AlignmentVertical.Center when k == m_lastGroupIndex && m_lastGroupIndex > 0 => (rowDistance * i) - (rowDistance * (maxRow - 1) / 2f),
            AlignmentVertical.Center => (rowDistance * i) - (rowDistance * (m - 1) / 2f),
            _ => rowDistance * i,
        };
        return new Vector2(x, y);
    }

    private void Place(float w)
    {
        foreach (var (k, group) in m_childrenGroup)
        {
            var starts = m_initialPositions[k];
            var ends = m_finalPositions[k];
            for (var i = 0; i < group.Count; i++)
            {
                if (group[i].IsAlive())
                {
                    var p = starts[i] + ((ends[i] - starts[i]) * w);
                    group[i].AnchoredPosition = new Vector2(p.X, p.Y);
                }
            }
        }
    }
}
