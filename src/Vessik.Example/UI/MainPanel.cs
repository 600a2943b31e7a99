using Puddle.Input;
using Puddle.Maths;
using Puddle.Scenes;
using Vessik.UI;

namespace Vessik.Example.UI;

/// <summary>
/// The sample panel root: opens the sample panels in each way the panel system offers (replace, replace keeping the
/// old top, on top, queued) and goes back through them while Escape is held. One per scene; a second one removes itself.
/// </summary>
public sealed class MainPanel : PanelRoot
{
    private static MainPanel? m_Instance;

    public Panel1? m_panel1;
    public Panel2? m_panel2;
    public PanelExample? m_panelExample;
    public Panel3? m_panel3;
    public Panel4? m_panel4;
    public Panel5? m_panel5;

    public static MainPanel? Instance => m_Instance.IsAlive() ? m_Instance : null;

    public Panel1? Panel1 => m_panel1;

    public Panel2? Panel2 => m_panel2;

    public Panel3? Panel3 => m_panel3;

    public Panel4? Panel4 => GetCachedPanel(m_panel4);

    public Panel5? Panel5 => GetCachedPanel(m_panel5);

    /// <summary>A softer dimmer than the default, so the sample scene shows through.</summary>
    protected override Color DimmerColor => SheetColors.Ink with { A = 0.55f };

    public void ShowPanel1() => PushPanel(ref m_panel1, false, true, true);

    public void ShowPanel2() => PushPanel(ref m_panel2, true, true, true);

    public void ShowPanel3() => PushPanelToTop(ref m_panel3, false);

    public void ShowPanel4() => PushPanel(ref m_panel4, false, true, true);

    public void ShowPanel5() => PushPanelToTop(ref m_panel5, false);

    public void ShowDemoDataPanel() => PushPanelToTop(ref m_panelExample, false);

    public void QueuePanel3() => AddPanelToQueue(ref m_panel3);

    public void QueuePanel5() => AddPanelToQueue(ref m_panel5);

    public void QueueDemoDataPanel() => AddPanelToQueue(ref m_panelExample);

    public void OnBtnBack_Pressed() => TopPanel?.Back();

    /// <summary>Nothing in the samples asks for a panel by name: every request is answered with none.</summary>
    protected override PanelController? OnReceivedPanelRequest(string panelTypeFullName, object? value) => null;

    protected override void OnWake()
    {
        if (Instance is { } other && !ReferenceEquals(other, this))
        {
            Destroy(SceneObject);
            return;
        }

        m_Instance = this;
        base.OnWake();
    }

    protected override void OnFrame()
    {
        // Held, not freshly pressed: a held key goes back once a frame, as far as the panels allow.
        if (InputModule.Current.IsKeyHeld(Key.Escape) && TopPanel is { } top)
        {
            top.Back();
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(m_Instance, this))
        {
            m_Instance = null;
        }
    }
}
