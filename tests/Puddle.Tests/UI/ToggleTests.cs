/*
 * Checks how toggles in a group switch each other and what they tell their listeners. Three tabs
 * share one group and write "name:state" lines to one journal, so a test can compare both the
 * events and their order. Home, at index 1, is on at the start of each test.
 */
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;

namespace Puddle.Tests.UI;

public sealed class ToggleTests : IDisposable
{
    private readonly UiTestKit m_kit = new();
    private readonly Journal m_journal = new();
    private readonly UiToggleGroup m_group;
    private readonly UiToggle[] m_tabs;

    public ToggleTests()
    {
        m_group = UiRect.Create("Tabs", m_kit.Root).SceneObject.AddComponent<UiToggleGroup>();
        // Tab reads m_group, so the group must exist first. The centres 200, 500 and 800 leave 50
        // between tabs 250 wide, so a tap hits a single tab.
        m_tabs = new[] { "Shop", "Home", "Ranks" }.Select((name, i) => Tab(name, 200f + (i * 300f))).ToArray();
        m_tabs[1].IsOn = true;
        m_kit.Frame();
        // Switching Home on during setup is journalled too; clearing leaves just what the test
        // itself causes.
        m_journal.Clear();
    }

    public void Dispose() => m_kit.Dispose();

    [Fact]
    public void A_group_tells_the_toggle_going_off_before_the_one_coming_on()
    {
        m_kit.Tap(m_tabs[2].Rect());

        Assert.Equal(["Home:False", "Ranks:True"], m_journal.Lines);
        Assert.Same(m_tabs[2], m_group.FirstActiveToggle());
    }

    [Fact]
    public void The_last_toggle_on_stays_on_silently_unless_the_group_allows_switching_off()
    {
        m_kit.Tap(m_tabs[1].Rect());
        Assert.True(m_tabs[1].IsOn);
        Assert.Empty(m_journal.Lines);

        m_group.AllowSwitchOff = true;
        m_kit.Tap(m_tabs[1].Rect());
        Assert.False(m_group.AnyTogglesOn());
        Assert.Equal(["Home:False"], m_journal.Lines);
    }

    [Fact]
    public void Setting_without_notifying_still_switches_the_others_off_but_raises_nothing()
    {
        m_tabs[0].SetIsOnWithoutNotify(true);

        // Home goes off without an event of its own, so the silence covers the whole group and not
        // just the toggle that was set.
        Assert.Equal([true, false, false], m_tabs.Select(t => t.IsOn));
        Assert.Empty(m_journal.Lines);
    }

    [Fact]
    public void A_toggle_that_is_not_interactable_ignores_taps()
    {
        m_tabs[0].Interactable = false;

        m_kit.Tap(m_tabs[0].Rect());

        Assert.False(m_tabs[0].IsOn);
        Assert.Empty(m_journal.Lines);
        // Tab sets no transition, so this checks the one a new toggle starts with.
        Assert.Equal(TransitionMode.ColorTint, m_tabs[0].Transition);
    }

    private UiToggle Tab(string name, float x)
    {
        var image = UiTestKit.Panel(name, m_kit.Root, x, 200f, 250f, 120f);
        var toggle = image.SceneObject.AddComponent<UiToggle>();
        toggle.TargetGraphic = image;
        toggle.Group = m_group;
        toggle.ValueChanged.AddListener(on => m_journal.Add($"{name}:{on}"));
        return toggle;
    }
}
