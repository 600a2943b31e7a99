/*
 * Creates the console's widgets under one root and stores those that the rest of ConsoleView
 * updates later. Build makes the pill first, then the window with its tab buttons, the log tab and
 * the options tab. The window is then hidden, and ShowTab and LogChanged set the starting state,
 * so they must come after the widgets they touch. Taps lead back to DevConsole for opening,
 * closing and clearing, and to ShowTab, ToggleLevel or the log panel for the rest.
 */
using System.Numerics;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Puddle.DevTools;

/// <summary>The console's look: where the pill, the window, its tabs and the log's filter bar sit.</summary>
internal sealed partial class ConsoleView
{
    private const float Margin = 20f;
    /// <summary>
    /// Tab buttons start 24 down and are this less 24 high, so they end exactly where the body
    /// begins.
    /// </summary>
    private const float HeaderHeight = 124f;
    /// <summary>
    /// Filter buttons start 16 down and are 80 high, which leaves 8 before the lines view starts at
    /// 104.
    /// </summary>
    private const float FilterHeight = 104f;

    private void Build(UiRect root)
    {
        BuildPill(root);

        m_window = ConsoleLook.Rect("Window", root, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);

        // The backdrop takes every tap meant for the game while the console is open.
        ConsoleLook.Image(m_window, null, ConsoleLook.Backdrop);
        var frame = ConsoleLook.Rect("Frame", m_window, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-2 * Margin, -2 * Margin));
        ConsoleLook.Image(frame, "panel", ConsoleLook.Window);

        m_logTabPlate = TabButton(frame, "Log", 24f, 200f, () => ShowTab(ConsoleTab.Log));
        m_optionsTabPlate = TabButton(frame, "Options", 236f, 240f, () => ShowTab(ConsoleTab.Options));
        var close = ConsoleLook.Rect("Close", frame, Vector2.One, Vector2.One, Vector2.One, new Vector2(-24f, -22f), new Vector2(84f, 84f));
        ConsoleLook.IconButton(close, "close", DevConsole.Close);

        // Pivot and offset hold the bottom edge 20 above the frame's, and the height gives up that
        // 20 plus the header, so the top edge lies HeaderHeight below the frame's top.
        var body = ConsoleLook.Rect("Body", frame, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(-40f, -HeaderHeight - 20f));
        ConsoleLook.Image(body, "button", ConsoleLook.Well);

        m_logTab = ConsoleLook.Rect("Log Tab", body, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        BuildFilterBar(m_logTab);
        var lines = ConsoleLook.Rect("Lines View", m_logTab, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, -FilterHeight));
        ConsoleLook.Image(lines, null, Puddle.Maths.Color.Clear);
        m_log = lines.SceneObject.AddComponent<ConsoleLogPanel>();
        m_log.Build(lines);
        // Changes are heard only from here on, which is why Build calls LogChanged itself at the
        // end.
        m_log.Changed += LogChanged;
        var latest = ConsoleLook.Rect("Latest", m_logTab, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-28f, 24f), new Vector2(200f, 76f));
        (m_latest, _) = ConsoleLook.TextButton(latest, "Latest", m_log.FollowEnd);
        ((UiImage)m_latest.TargetGraphic!).Color = ConsoleLook.ButtonLit;

        m_optionsTab = ConsoleLook.Rect("Options Tab", body, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var options = ConsoleLook.Rect("Options View", m_optionsTab, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(0f, -8f));
        ConsoleLook.Image(options, null, Puddle.Maths.Color.Clear);
        m_options = options.SceneObject.AddComponent<ConsoleOptionsPanel>();
        m_options.Build(options);

        m_window.SceneObject.SetActive(false);
        ShowTab(ConsoleTab.Log);
        LogChanged();
    }

    // The pill in the upper left corner: a warning and an error icon with their counts.
    private void BuildPill(UiRect root)
    {
        m_pill = ConsoleLook.TopLeft("Pill", root, 16f, 16f, 236f, 72f);
        var plate = ConsoleLook.Image(m_pill, "pill", ConsoleLook.Pill);
        var button = m_pill.SceneObject.AddComponent<UI.Controls.UiButton>();
        button.TargetGraphic = plate;
        button.Clicked.AddListener(() => DevConsole.Open());
        // The warning icon covers 18 to 54 and its count 60 to 124; the error icon starts right
        // there at 124 and its count ends at 230, inside the pill's 236.
        m_pillWarnings = PillCount(1, 18f);
        m_pillErrors = PillCount(2, 124f);
        m_pill.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Adds to m_pill, so that has to be set first. The icon lets input through, so a tap on it
    /// reaches the pill's button.
    /// </summary>
    private UiLabel PillCount(int level, float x)
    {
        var icon = ConsoleLook.TopLeft("Icon", m_pill, x, 18f, 36f, 36f);
        ConsoleLook.Image(icon, ConsoleLook.LevelIcon(level), Puddle.Maths.Color.White, sliced: false).CatchesInput = false;
        var count = ConsoleLook.TopLeft("Count", m_pill, x + 42f, 6f, 64f, 60f);
        return ConsoleLook.Label(count, "0", ConsoleLook.SmallTextSize, ConsoleLook.Text);
    }

    private static UiImage TabButton(UiRect frame, string text, float x, float width, Action onTap)
    {
        var rect = ConsoleLook.TopLeft($"{text} Tab Button", frame, x, 24f, width, HeaderHeight - 24f);
        // Only the picture and colour are swapped afterwards. Whether the plate is drawn sliced
        // was settled by the "button" picture's border and stays so for the "tab" picture.
        var (button, _) = ConsoleLook.TextButton(rect, text, onTap, ConsoleLook.TextSize + 4f);
        var plate = (UiImage)button.TargetGraphic!;
        plate.Sprite = ConsoleLook.Sprite("tab");
        plate.Color = ConsoleLook.TabOff;
        return plate;
    }

    // Level switches with their counts, then Clear.
    private void BuildFilterBar(UiRect tab)
    {
        // One width per level, with gaps of 12: the buttons cover 16 to 246, 258 to 548 and 560 to
        // 810.
        float[] widths = [230f, 290f, 250f];
        var x = 16f;
        for (var level = 0; level < 3; level++)
        {
            // The loop has a single level variable, which is 3 by the time a button is tapped, so
            // each handler needs its own copy.
            var shown = level;
            var rect = ConsoleLook.TopLeft($"Filter {level}", tab, x, 16f, widths[level], FilterHeight - 24f);
            x += widths[level] + 12f;
            var (button, label) = ConsoleLook.TextButton(rect, "", () => ToggleLevel(shown), ConsoleLook.SmallTextSize);
            m_filterPlates[level] = (UiImage)button.TargetGraphic!;
            m_filterPlates[level].Color = ConsoleLook.ButtonLit;
            // Makes room for the icon, which covers 14 to 50: the label now runs from 56 to 12
            // short of the right edge.
            label.Rect.Place(Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(22f, 0f), new Vector2(-68f, -8f));
            m_filterCounts[level] = label;
            var icon = ConsoleLook.Rect("Icon", rect, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(36f, 36f));
            ConsoleLook.Image(icon, ConsoleLook.LevelIcon(level), Puddle.Maths.Color.White, sliced: false).CatchesInput = false;
        }

        var clear = ConsoleLook.Rect("Clear", tab, Vector2.One, Vector2.One, Vector2.One, new Vector2(-16f, -16f), new Vector2(150f, FilterHeight - 24f));
        // The lines are emptied first, so that the refresh at the end draws the empty log.
        ConsoleLook.TextButton(clear, "Clear", () =>
        {
            DevConsole.Lines.Clear();
            m_log.FollowEnd();
            m_log.Refresh();
        });

    }
}
