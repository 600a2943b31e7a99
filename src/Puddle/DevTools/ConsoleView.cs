using System.Numerics;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;

namespace Puddle.DevTools;

/// <summary>
/// The console on screen: a canvas above every other, kept across scenes, holding the corner pill (the error and
/// warning counts; a tap opens the console) and the window with its two tabs, which blocks the taps to the game
/// beneath while it is open.
/// </summary>
internal sealed partial class ConsoleView : Component
{
    /// <summary>Above every canvas the game makes.</summary>
    public const int SortingOrder = 32_000;

    private readonly UiLabel[] m_filterCounts = new UiLabel[3];
    private readonly UiImage[] m_filterPlates = new UiImage[3];
    private UiRect m_pill = null!;
    private UiLabel m_pillWarnings = null!;
    private UiLabel m_pillErrors = null!;
    private UiRect m_window = null!;
    private UiRect m_logTab = null!;
    private UiRect m_optionsTab = null!;
    private UiImage m_logTabPlate = null!;
    private UiImage m_optionsTabPlate = null!;
    private UiButton m_latest = null!;
    private ConsoleLogPanel m_log = null!;
    private ConsoleOptionsPanel m_options = null!;
    private (int Info, int Warnings, int Errors) m_shownCounts = (-1, -1, -1);
    private bool m_optionsStale = true;

    public bool IsOpen => m_window.SceneObject.ActiveSelf;

    public ConsoleTab Tab { get; private set; }

    public ConsoleLogPanel LogPanel => m_log;

    public ConsoleOptionsPanel OptionsPanel => m_options;

    /// <summary>Makes the console's canvas in the active scene, kept across scene loads, closed and without its pill.</summary>
    public static ConsoleView Create()
    {
        var canvas = UiCanvas.CreateRoot("Developer Console", sortingOrder: SortingOrder);
        KeepAcrossScenes(canvas.SceneObject);
        var view = canvas.SceneObject.AddComponent<ConsoleView>();
        view.Build(canvas.Rect);
        return view;
    }

    public void ShowPill(bool shown) => m_pill.SceneObject.SetActive(shown && !IsOpen);

    public void Open(ConsoleTab tab)
    {
        m_window.SceneObject.SetActive(true);
        m_pill.SceneObject.SetActive(false);
        ShowTab(tab);
    }

    public void Close()
    {
        m_options.EndTyping();
        m_window.SceneObject.SetActive(false);
        m_pill.SceneObject.SetActive(DevConsole.IsStarted);
    }

    /// <summary>The registered objects changed: the options tab builds its rows again when next shown.</summary>
    public void OptionsChanged()
    {
        m_optionsStale = true;
        if (IsOpen && Tab == ConsoleTab.Options)
        {
            ShowTab(ConsoleTab.Options);
        }
    }

    public void ShowTab(ConsoleTab tab)
    {
        Tab = tab;
        m_logTab.SceneObject.SetActive(tab == ConsoleTab.Log);
        m_optionsTab.SceneObject.SetActive(tab == ConsoleTab.Options);
        m_logTabPlate.Color = tab == ConsoleTab.Log ? ConsoleLook.TabOn : ConsoleLook.TabOff;
        m_optionsTabPlate.Color = tab == ConsoleTab.Options ? ConsoleLook.TabOn : ConsoleLook.TabOff;
        if (tab == ConsoleTab.Options)
        {
            if (m_optionsStale)
            {
                m_optionsStale = false;
                m_options.Rebuild(DevConsole.Registered);
            }
            else
            {
                m_options.Reread();
            }
        }
        else
        {
            m_log.Refresh();
        }
    }

    protected override void OnLateFrame()
    {
        var counts = DevConsole.Lines.Counts;
        if (counts == m_shownCounts)
        {
            return;
        }

        m_shownCounts = counts;
        m_pillWarnings.Text = Short(counts.Warnings);
        m_pillErrors.Text = Short(counts.Errors);
        m_filterCounts[0].Text = $"Info {Short(counts.Info)}";
        m_filterCounts[1].Text = $"Warnings {Short(counts.Warnings)}";
        m_filterCounts[2].Text = $"Errors {Short(counts.Errors)}";
    }

    private void ToggleLevel(int level)
    {
        m_log.SetShown(level, !m_log.Shows(level));
        m_filterPlates[level].Color = m_log.Shows(level) ? ConsoleLook.ButtonLit : ConsoleLook.Button;
        m_log.Refresh();
    }

    private void LogChanged() => m_latest.SceneObject.SetActive(!m_log.Following);

    // Counts stay short enough for the pill: 999 and more reads "999+".
    private static string Short(int count) => count > 999 ? "999+" : count.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
