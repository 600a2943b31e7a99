/*
 * Drives the sample form by taps and by setting its controls directly, then compares what the form
 * shows with the values in the key-value store. A new SampleRun backs each test and is disposed
 * after it, so stored values do not carry over between tests. Tests call Open before they touch
 * the form. Form and Data are looked up again on each access, so after a Restart they lead to the
 * newly started scene and store.
 */
using Vessik.Example.Data.KeyValue;
using Vessik.Example.UI;

namespace Vessik.Example.Tests.UI;

/// <summary>The sample form: what Save stores, and what a reopened or relaunched form shows.</summary>
public sealed class FormPanelTests : IDisposable
{
    private readonly SampleRun m_run = new();

    public void Dispose() => m_run.Dispose();

    private PanelExample Form => m_run.Root.m_panelExample!;

    private static ExampleDataMainGroup2 Data => ExampleKeyValueDBManager.Instance!.mainGroup2;

    private void Open() => m_run.Tap("Btn Save form");

    [Fact]
    public void Save_stores_the_first_tab_that_is_on_and_leaves_the_tab_when_none_is()
    {
        Open();
        // Setting without notification lets tabs 2 and 3 be on together; the stored 2 shows that
        // the lower number wins.
        Form.m_tab2!.SetIsOnWithoutNotify(true);
        Form.m_tab3!.SetIsOnWithoutNotify(true);
        Form.SaveData();
        Assert.Equal(2, Data.tabIndex.Value);

        foreach (var tab in new[] { Form.m_tab1, Form.m_tab2, Form.m_tab3, Form.m_tab4 })
        {
            tab!.SetIsOnWithoutNotify(false);
        }

        Form.SaveData();
        Assert.Equal(2, Data.tabIndex.Value);
    }

    [Fact]
    public void A_reopened_form_shows_what_was_saved_not_what_was_left_unsaved()
    {
        Open();
        Form.m_toggleSlider!.IsOn = true;
        Form.m_inputField!.SetTextWithoutNotify("hello");
        Form.m_tab4!.IsOn = true;
        m_run.Tap("Btn Save");
        Form.m_inputField.SetTextWithoutNotify("not saved");
        Form.m_toggleSlider.IsOn = false;
        m_run.Root.OnBtnBack_Pressed();
        m_run.Host.AdvanceSeconds(0.5);

        Open();
        Assert.True(Form.m_toggleSlider.IsOn);
        Assert.Equal("hello", Form.m_inputField.Text);
        Assert.True(Form.m_tab4.IsOn);
        var saved = Data.progressBarValue.Value;
        // Open itself runs a little over half a second of frames, in which the form's time can
        // move on from the saved value, hence a range and not equality.
        Assert.InRange(Form.mTime, saved, saved + 1f);

        // Written at quit, read at the next start.
        m_run.Restart();
        Open();
        Assert.Equal("hello", Form.m_inputField.Text);
        Assert.Equal(4, Data.tabIndex.Value);
    }

    [Fact]
    public void The_bar_fills_over_twenty_seconds_stays_full_and_starts_again_at_thirty()
    {
        Open();
        var bar = Form.m_progressBar!;
        Assert.Equal(PanelExample.BAR_MAX, bar.Max);
        // Open has used about 0.5 s, so this reads near 10.5 / 20 = 0.53; the later checks fall
        // near 25.5 s (full) and 31.5 s, which is 1.5 s into the next round, about 0.08.
        m_run.Host.AdvanceSeconds(10);
        Assert.InRange(bar.FillAmount, 0.5f, 0.6f);
        m_run.Host.AdvanceSeconds(15);
        Assert.Equal(1f, bar.FillAmount);
        m_run.Host.AdvanceSeconds(6);
        Assert.InRange(bar.FillAmount, 0f, 0.15f);
    }
}
