using Puddle.Scenes;

namespace Puddle.UI.Controls;

/// <summary>Keeps at most one of its toggles on (exactly one unless switching all off is allowed).</summary>
public class UiToggleGroup : Component
{
    [Serialized]
    private bool m_allowSwitchOff;

    private readonly List<UiToggle> m_toggles = [];

    /// <summary>Whether the toggle that is on may be tapped off, leaving none on.</summary>
    public bool AllowSwitchOff
    {
        get => m_allowSwitchOff;
        set => m_allowSwitchOff = value;
    }

    /// <summary>The enabled toggles of the group, in the order they joined.</summary>
    public IReadOnlyList<UiToggle> Toggles => m_toggles;

    public bool AnyTogglesOn() => m_toggles.Exists(static t => t.IsOn);

    public IEnumerable<UiToggle> ActiveToggles() => m_toggles.Where(static t => t.IsOn);

    /// <summary>The first toggle that is on, or null.</summary>
    public UiToggle? FirstActiveToggle() => m_toggles.Find(static t => t.IsOn);

    /// <summary>Turns every toggle off (allowed whatever <see cref="AllowSwitchOff"/> says: code decides).</summary>
    public void SetAllTogglesOff(bool notify = true)
    {
        foreach (var t in m_toggles.ToArray())
        {
            t.TurnOffForGroup(notify);
        }
    }

    /// <summary>Turns the others off, each raising its change, before the newly-on toggle raises its own.</summary>
    public void NotifyToggleOn(UiToggle toggle, bool notify = true)
    {
        foreach (var t in m_toggles.ToArray())
        {
            if (!ReferenceEquals(t, toggle))
            {
                t.TurnOffForGroup(notify);
            }
        }
    }

    internal bool AnyOtherOn(UiToggle toggle) => m_toggles.Exists(t => t.IsOn && !ReferenceEquals(t, toggle));

    internal void Register(UiToggle toggle)
    {
        if (!m_toggles.Contains(toggle))
        {
            m_toggles.Add(toggle);
        }
    }

    internal void Unregister(UiToggle toggle) => m_toggles.Remove(toggle);

    /// <summary>Starts in a valid state: one toggle on when one must be, and never more than one.</summary>
    protected override void OnStart()
    {
        var first = FirstActiveToggle();
        if (first is not null)
        {
            NotifyToggleOn(first, notify: false);
        }
        else if (!m_allowSwitchOff && m_toggles.Count > 0)
        {
            m_toggles[0].SetIsOnWithoutNotify(true);
        }
    }
}
