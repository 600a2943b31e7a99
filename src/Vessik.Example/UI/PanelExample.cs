using Puddle.Timing;
using Puddle.UI.Controls;
using Vessik.Example.Data.KeyValue;
using Vessik.UI;

namespace Vessik.Example.UI;

/// <summary>
/// The sample form: a switch, four tabs, a text field and a running bar, saved into and loaded from the key-value
/// sample data. Every opening reloads the widgets, so it shows what was last saved, not changes left unsaved.
/// </summary>
public sealed class PanelExample : SamplePanel
{
    /// <summary>The bar's maximum; its value runs up over <see cref="CYCLE"/> seconds, so it stays full for the rest.</summary>
    public const float BAR_MAX = 20f;
    public const float CYCLE = 30f;

    public CustomToggleSlider? m_toggleSlider;
    public JustToggle? m_tab1;
    public JustToggle? m_tab2;
    public JustToggle? m_tab3;
    public JustToggle? m_tab4;
    public JustButton? m_btnSave;
    public SimpleTMPButton? m_btnLoad;
    public ProgressBar? m_progressBar;
    public UiTextField? m_inputField;

    /// <summary>Seconds the bar has been running.</summary>
    public float mTime;

    public static ExampleKeyValueDBManager? KeyValueDBManager => ExampleKeyValueDBManager.Instance;

    private JustToggle?[] Tabs => [m_tab1, m_tab2, m_tab3, m_tab4];

    /// <summary>Sets the widgets from the saved form; a stored tab of 1 to 4 is switched on, any other leaves the tabs.</summary>
    public void LoadData()
    {
        if (KeyValueDBManager is not { } manager)
        {
            return;
        }

        var data = manager.mainGroup2;
        if (m_toggleSlider is not null)
        {
            m_toggleSlider.IsOn = data.toggleIsOn.Value;
        }

        m_inputField?.SetTextWithoutNotify(data.inputFieldText.Value ?? "");
        if (m_progressBar is not null)
        {
            m_progressBar.Value = data.progressBarValue.Value;
            mTime = m_progressBar.Value;
        }

        if (data.tabIndex.Value is >= 1 and <= 4 && Tabs[data.tabIndex.Value - 1] is { } tab)
        {
            tab.IsOn = true;
        }
    }

    /// <summary>Marks the form's values in the sample data; the manager writes them at its own save times.</summary>
    public void SaveData()
    {
        if (KeyValueDBManager is not { } manager)
        {
            return;
        }

        var data = manager.mainGroup2;
        data.toggleIsOn.Value = m_toggleSlider?.IsOn ?? false;
        data.inputFieldText.Value = m_inputField?.Text ?? "";
        data.progressBarValue.Value = m_progressBar?.Value ?? 0f;
        var tabs = Tabs;
        for (var i = 0; i < tabs.Length; i++)
        {
            if (tabs[i] is { IsOn: true })
            {
                data.tabIndex.Value = i + 1;
                break;
            }
        }
    }

    protected override void OnStart()
    {
        if (m_progressBar is not null)
        {
            m_progressBar.Max = BAR_MAX;
        }

        m_btnSave?.Clicked.AddListener(SaveData);
        m_btnLoad?.Clicked.AddListener(LoadData);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        LoadData();
    }

    protected override void OnFrame()
    {
        mTime += GameTime.DeltaTime;
        if (m_progressBar is not null)
        {
            m_progressBar.Value = mTime % CYCLE;
        }
    }
}
