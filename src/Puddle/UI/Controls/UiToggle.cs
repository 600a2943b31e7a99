using Puddle.Scenes;
using Puddle.UI.Events;
using Puddle.UI.Graphics;

namespace Puddle.UI.Controls;

/// <summary>
/// An on/off control: a tap flips it (within a group, turns it on and the others off, the others told first);
/// its mark graphic shows while on.
/// </summary>
public class UiToggle : UiControl, IPointerClickListener
{
    [Serialized]
    private bool m_isOn;

    [Serialized]
    private UiToggleGroup? m_group;

    [Serialized]
    private UiGraphic? m_mark;

    [Serialized]
    private float m_markFade = 0.1f;

    [Serialized]
    private Response<bool> m_valueChanged = new();

    /// <summary>Raised with the new state whenever it changes, by a tap or by code.</summary>
    public Response<bool> ValueChanged => m_valueChanged;

    public bool IsOn
    {
        get => m_isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The group that keeps one toggle on; joining and leaving follow enable and disable.</summary>
    public UiToggleGroup? Group
    {
        get => m_group;
        set
        {
            m_group?.Unregister(this);
            m_group = value;
            if (IsActiveAndEnabled)
            {
                m_group?.Register(this);
                if (m_isOn)
                {
                    m_group?.NotifyToggleOn(this, notify: true);
                }
            }
        }
    }

    /// <summary>The check mark (or any graphic) shown while on.</summary>
    public UiGraphic? Mark
    {
        get => m_mark;
        set
        {
            m_mark = value;
            ShowMark(instant: true);
        }
    }

    /// <summary>Seconds the mark takes to fade in or out after a tap (0: at once).</summary>
    public float MarkFade
    {
        get => m_markFade;
        set => m_markFade = Math.Max(0f, value);
    }

    /// <summary>Sets the state without raising <see cref="ValueChanged"/> (others in the group still switch off).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (IsInteractable())
        {
            Press();
        }
    }

    /// <summary>What a tap does: flip the state.</summary>
    protected virtual void Press() => IsOn = !m_isOn;

    protected override void OnEnable()
    {
        base.OnEnable();
        m_group?.Register(this);
        ShowMark(instant: true);
    }

    protected override void OnDisable()
    {
        m_group?.Unregister(this);
        base.OnDisable();
    }

    /// <summary>Switches off for the group, which has already chosen another toggle.</summary>
    internal void TurnOffForGroup(bool notify)
    {
        if (!m_isOn)
        {
            return;
        }

        m_isOn = false;
        ShowMark(instant: false);
        if (notify)
        {
            m_valueChanged.Invoke(false);
        }
    }

    private void Set(bool value, bool notify)
    {
        if (m_isOn == value)
        {
            return;
        }

        var grouped = m_group is { IsActiveAndEnabled: true } && IsActiveAndEnabled;

        // The last toggle on in a group that must keep one on stays on, and nothing is reported.
        if (!value && grouped && !m_group!.AllowSwitchOff && !m_group.AnyOtherOn(this))
        {
            return;
        }

        m_isOn = value;
        if (value && grouped)
        {
            m_group!.NotifyToggleOn(this, notify);
        }

        ShowMark(instant: false);
        if (notify)
        {
            m_valueChanged.Invoke(value);
        }
    }

    private void ShowMark(bool instant)
    {
        if (m_mark is null || m_mark.IsDestroyed)
        {
            return;
        }

        m_mark.CrossFadeAlpha(m_isOn ? 1f : 0f, instant ? 0f : m_markFade, ignoreTimeScale: true);
    }
}
