using System.Globalization;
using System.Numerics;
using Puddle.Logging;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Events;
using Puddle.UI.Graphics;
using Puddle.UI.Layout;

namespace Puddle.DevTools;

/// <summary>
/// The log tab's list: the kept lines that pass the level filter, newest at the bottom, each in its level's colour
/// and wrapped to the width. Only the lines that can show are laid out. It follows the end until scrolled up (the
/// wheel or a drag), and again once scrolled back down or told to.
/// </summary>
internal sealed class ConsoleLogPanel : Component, IScrollListener, IDragBeginListener, IDragListener
{
    /// <summary>Rows laid out at once: more than the tallest window holds at one line each.</summary>
    public const int MaxRows = 40;

    /// <summary>Lines one wheel notch scrolls.</summary>
    private const int LinesPerNotch = 3;

    // Canvas units of drag that scroll one line.
    private const float DragPerLine = 40f;

    private readonly List<ConsoleLogLine> m_lines = [];
    private readonly List<(UiLabel Label, UiImage Icon)> m_rows = [];

    // The line each row shows, so a row keeps its laid-out text while the lines scroll past it.
    private readonly ConsoleLogLine?[] m_rowLines = new ConsoleLogLine?[MaxRows];
    private readonly Dictionary<ConsoleLogLine, int> m_rowOf = new(ReferenceEqualityComparer.Instance);
    private readonly List<int> m_freeRows = [];
    private readonly bool[] m_shown = [true, true, true];
    private readonly Rendering.Sprites.Sprite?[] m_icons = new Rendering.Sprites.Sprite?[3];
    private UiRect m_content = null!;
    private long m_seenVersion = -1;
    private int m_end;
    private float m_dragCarry;
    private bool m_dirty = true;

    /// <summary>Raised when following or the counts may have changed, for the filter bar.</summary>
    public event Action? Changed;

    /// <summary>Whether the newest line is at the bottom and new ones scroll in.</summary>
    public bool Following { get; private set; } = true;

    /// <summary>How many of the kept lines pass the filter.</summary>
    public int Passing => m_lines.Count;

    /// <summary>The texts of the rows on show, oldest first.</summary>
    public IEnumerable<string> ShownTexts => m_content.Children
        .Select(c => c.SceneObject)
        .Where(o => o.ActiveSelf)
        .Select(o => o.GetComponent<UiLabel>()!.Text);

    public bool Shows(int level) => m_shown[level];

    /// <summary>Builds the rows under the given viewport.</summary>
    public void Build(UiRect viewport)
    {
        viewport.SceneObject.AddComponent<UiRectClip>();
        m_content = ConsoleLook.Rect("Lines", viewport, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, Vector2.Zero);
        ConsoleLook.Column(m_content, new UiPadding(64f, 20f, 12f, 12f), 6f);
        for (var level = 0; level < m_icons.Length; level++)
        {
            m_icons[level] = ConsoleLook.Sprite(ConsoleLook.LevelIcon(level));
        }

        for (var i = 0; i < MaxRows; i++)
        {
            var row = UiRect.Create($"Line {i}", m_content);
            var label = ConsoleLook.Label(row, "", ConsoleLook.TextSize, ConsoleLook.Info, UiAlignment.UpperLeft);
            var icon = ConsoleLook.Image(ConsoleLook.Rect("Level", row, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(-12f, -2f), new Vector2(34f, 34f)), null, Maths.Color.White, sliced: false);
            icon.CatchesInput = false;
            row.SceneObject.SetActive(false);
            m_rows.Add((label, icon));
        }
    }

    public void SetShown(int level, bool shown)
    {
        if (m_shown[level] != shown)
        {
            m_shown[level] = shown;
            m_seenVersion = -1;
            m_dirty = true;
        }
    }

    public void FollowEnd()
    {
        Following = true;
        m_dirty = true;
        Changed?.Invoke();
    }

    public void OnScroll(PointerEvent e) => ScrollLines((int)MathF.Round(e.ScrollDelta.Y * LinesPerNotch));

    public void OnDragBegin(PointerEvent e) => m_dragCarry = 0f;

    public void OnDrag(PointerEvent e)
    {
        // Dragging the list down brings older lines into view, as on a phone.
        m_dragCarry += e.Delta.Y;
        var lines = (int)(m_dragCarry / DragPerLine);
        if (lines != 0)
        {
            m_dragCarry -= lines * DragPerLine;
            ScrollLines(-lines);
        }
    }

    /// <summary>Positive counts scroll toward older lines.</summary>
    public void ScrollLines(int lines)
    {
        if (lines == 0)
        {
            return;
        }

        var end = (Following ? m_lines.Count : m_end) - lines;
        m_end = Math.Clamp(end, Math.Min(m_lines.Count, MaxRows / 4), m_lines.Count);
        Following = m_end >= m_lines.Count;
        m_dirty = true;
        Changed?.Invoke();
    }

    protected override void OnLateFrame() => Refresh();

    /// <summary>Reads the kept lines again when they changed and lays the rows on show.</summary>
    public void Refresh()
    {
        var version = DevConsole.Lines.Version;
        if (version != m_seenVersion)
        {
            m_seenVersion = version;
            DevConsole.Lines.Copy(m_lines, level => m_shown[ConsoleLog.Shown(level)]);
            m_end = Math.Min(m_end, m_lines.Count);
            m_dirty = true;
            Changed?.Invoke();
        }

        if (!m_dirty)
        {
            return;
        }

        m_dirty = false;
        var end = Following ? m_lines.Count : m_end;
        var start = Math.Max(0, end - MaxRows);
        AssignRows(start, end);
        PlaceContent();
    }

    /// <summary>
    /// Shows lines [start, end) in order: a row already showing one of them keeps it (and its layout), the others
    /// take the lines that are new; a new line at the bottom costs one label's layout, not forty.
    /// </summary>
    private void AssignRows(int start, int end)
    {
        m_rowOf.Clear();
        for (var row = 0; row < MaxRows; row++)
        {
            if (m_rowLines[row] is { } shown)
            {
                m_rowOf[shown] = row;
            }
        }

        var wanted = new HashSet<int>();
        for (var index = start; index < end; index++)
        {
            if (m_rowOf.TryGetValue(m_lines[index], out var row))
            {
                wanted.Add(row);
            }
        }

        m_freeRows.Clear();
        for (var row = 0; row < MaxRows; row++)
        {
            if (!wanted.Contains(row))
            {
                m_freeRows.Add(row);
            }
        }

        var next = 0;
        for (var index = start; index < end; index++)
        {
            var line = m_lines[index];
            if (!m_rowOf.TryGetValue(line, out var row) || !wanted.Contains(row))
            {
                row = m_freeRows[next++];
                var (label, icon) = m_rows[row];
                label.Text = $"{line.Time.ToString("HH:mm:ss", CultureInfo.InvariantCulture)}  {line.Text}";
                label.Color = ConsoleLook.OfLevel(line.Level);
                icon.Sprite = m_icons[ConsoleLog.Shown(line.Level)];
                m_rowLines[row] = line;
            }

            var rect = (UiRect)m_rows[row].Label.Transform;
            rect.SceneObject.SetActive(true);
            rect.SiblingIndex = index - start;
        }

        for (var i = next; i < m_freeRows.Count; i++)
        {
            var row = m_freeRows[i];
            m_rowLines[row] = null;
            m_rows[row].Label.SceneObject.SetActive(false);
        }
    }

    // Fewer lines than fill the view read from the top; more are held to the bottom, the oldest cut at the top.
    private void PlaceContent()
    {
        // The content's height is last layout's; a change of side settles in the next frame's layout.
        var view = ((UiRect)m_content.Parent!).Height;
        var top = m_content.Height < view;
        var anchor = top ? new Vector2(0f, 1f) : Vector2.Zero;
        m_content.Place(anchor, anchor with { X = 1f }, new Vector2(0.5f, top ? 1f : 0f), Vector2.Zero, new Vector2(0f, m_content.Height));
    }

    /// <summary>The line <paramref name="level"/> shows at is one the filter lets through.</summary>
    public bool Passes(LogLevel level) => m_shown[ConsoleLog.Shown(level)];
}
