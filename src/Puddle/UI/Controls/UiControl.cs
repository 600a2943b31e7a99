/*
 * Tracks whether a pointer is inside and pressed on a control, derives one look from that and from
 * the interactable switches, and shows it as a tint, a sprite or an animator trigger. Pointer
 * handlers and most setters call ShowState, which compares the derived State with the last one
 * shown in m_shown and passes a change to ApplyTransition. OnLateFrame makes the same comparison
 * each frame for changes that arrive without a call. OnDisable clears the pointer flags and puts
 * the normal look back, so that enabling starts afresh.
 */
using Puddle.Animation;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.UI.Events;
using Puddle.UI.Graphics;

namespace Puddle.UI.Controls;

/// <summary>
/// Base of the interactive controls: an interactable switch (also inherited from groups above), press and hover
/// tracking, and the transition that shows the state on a target graphic. Subclass and override the handlers.
/// </summary>
public abstract class UiControl : Component, IPointerDownListener, IPointerUpListener, IPointerEnterListener, IPointerExitListener
{
    [Serialized]
    private bool m_interactable = true;

    [Serialized]
    private TransitionMode m_transition = TransitionMode.ColorTint;

    [Serialized]
    private UiGraphic? m_targetGraphic;

    [Serialized]
    private TintColors m_colors = TintColors.Default;

    [Serialized]
    private SpriteStates m_spriteStates;

    [Serialized]
    private TriggerNames m_triggers = TriggerNames.Default;

    /// <summary>
    /// The image's own sprite, taken just before the first swap overwrites it and used wherever a
    /// state has no sprite. It is valid only while m_restSpriteKnown is set.
    /// </summary>
    private Sprite? m_restSprite;
    private bool m_restSpriteKnown;
    /// <summary>
    /// The state last passed to ApplyTransition by ShowState. The value -1 matches no real state,
    /// so the next ShowState applies the look even when it is not instant.
    /// </summary>
    private ControlState m_shown = (ControlState)(-1);

    /// <summary>The control's own switch; <see cref="IsInteractable"/> also asks the groups above.</summary>
    public bool Interactable
    {
        get => m_interactable;
        set
        {
            if (m_interactable != value)
            {
                m_interactable = value;
                ShowState(instant: false);
            }
        }
    }

    public TransitionMode Transition
    {
        get => m_transition;
        set
        {
            m_transition = value;
            // An instant call skips the same-state check in ShowState, so the new mode shows at
            // once although the state itself has not changed.
            ShowState(instant: true);
        }
    }

    /// <summary>The graphic the transition acts on (the button's image, typically).</summary>
    public UiGraphic? TargetGraphic
    {
        get => m_targetGraphic;
        set
        {
            m_targetGraphic = value;
            // The remembered sprite belongs to the previous image. Without this reset the new
            // image would be given the old one's sprite in its normal state.
            m_restSpriteKnown = false;
            ShowState(instant: true);
        }
    }

    /// <summary>The target graphic when it is an image.</summary>
    public UiImage? Image => m_targetGraphic as UiImage;

    public TintColors Colors
    {
        get => m_colors;
        set
        {
            m_colors = value;
            ShowState(instant: true);
        }
    }

    public SpriteStates SpriteStates
    {
        get => m_spriteStates;
        set
        {
            m_spriteStates = value;
            ShowState(instant: true);
        }
    }

    public TriggerNames Triggers
    {
        get => m_triggers;
        // Nothing is redrawn here; the new names are first used when the state next changes or is
        // shown again instantly.
        set => m_triggers = value;
    }

    public bool IsPointerInside { get; private set; }

    public bool IsPointerDown { get; private set; }

    /// <summary>The state the control shows now.</summary>
    public ControlState State
    {
        // The order of the tests sets the priority: disabled wins over pressed, and pressed over
        // highlighted. A press dragged off the control reads Normal, and reads Pressed again if
        // the pointer comes back before it is released.
        get
        {
            if (!IsInteractable())
            {
                return ControlState.Disabled;
            }

            if (IsPointerDown && IsPointerInside)
            {
                return ControlState.Pressed;
            }

            return IsPointerInside ? ControlState.Highlighted : ControlState.Normal;
        }
    }

    /// <summary>True when enabled, switched on, and no group above makes it non-interactable.</summary>
    public bool IsInteractable() => m_interactable && IsActiveAndEnabled && UiGroup.Effective(Transform).Interactable;

    public virtual void OnPointerDown(PointerEvent e)
    {
        if (!IsInteractable())
        {
            return;
        }

        IsPointerDown = true;
        ShowState(instant: false);
    }

    public virtual void OnPointerUp(PointerEvent e)
    {
        // Not guarded by IsInteractable, unlike the press, so a control switched off in mid-press
        // still drops the flag and does not look pressed when switched on again.
        IsPointerDown = false;
        ShowState(instant: false);
    }

    public virtual void OnPointerEnter(PointerEvent e)
    {
        IsPointerInside = true;
        ShowState(instant: false);
    }

    public virtual void OnPointerExit(PointerEvent e)
    {
        IsPointerInside = false;
        ShowState(instant: false);
    }

    protected override void OnEnable() => ShowState(instant: true);

    protected override void OnDisable()
    {
        IsPointerDown = false;
        IsPointerInside = false;
        // Called directly because ShowState returns early for a control that is not active and
        // enabled, and State would read Disabled there. Overrides of ApplyTransition therefore
        // also run while the control is being disabled.
        ApplyTransition(ControlState.Normal, instant: true);
        m_shown = (ControlState)(-1);
    }

    /// <summary>Notices interactable changes coming from groups above.</summary>
    protected override void OnLateFrame()
    {
        if (State != m_shown)
        {
            ShowState(instant: false);
        }
    }

    /// <summary>Brings the look in line with <see cref="State"/>.</summary>
    protected void ShowState(bool instant)
    {
        if (IsDestroyed || OwnerOrNull is null || !IsActiveAndEnabled)
        {
            return;
        }

        var state = State;
        if (state == m_shown && !instant)
        {
            return;
        }

        // Recorded before the look is applied, so a nested ShowState call for the same state
        // returns without applying it twice, unless it is instant.
        m_shown = state;
        ApplyTransition(state, instant);
    }

    /// <summary>Shows a state by the transition; subclasses may add their own look.</summary>
    protected virtual void ApplyTransition(ControlState state, bool instant)
    {
        switch (m_transition)
        {
            case TransitionMode.ColorTint when m_targetGraphic is not null:
                var color = state switch
                {
                    ControlState.Highlighted => m_colors.Highlighted,
                    ControlState.Pressed => m_colors.Pressed,
                    ControlState.Disabled => m_colors.Disabled,
                    _ => m_colors.Normal,
                };
                // The fade ignores the time scale, so controls still respond visibly while the
                // game is paused. An instant change is a fade of zero seconds.
                m_targetGraphic.CrossFadeColor(color * m_colors.ColorMultiplier, instant ? 0f : m_colors.FadeDuration, ignoreTimeScale: true);
                break;
            case TransitionMode.SpriteSwap when Image is { } image:
                if (!m_restSpriteKnown)
                {
                    m_restSprite = image.Sprite;
                    m_restSpriteKnown = true;
                }

                // Normal yields null on purpose, so it takes the same fallback to the remembered
                // sprite as a state whose sprite is missing. The swap has no fade, so the instant
                // flag makes no difference.
                image.Sprite = state switch
                {
                    ControlState.Highlighted => m_spriteStates.Highlighted,
                    ControlState.Pressed => m_spriteStates.Pressed,
                    ControlState.Disabled => m_spriteStates.Disabled,
                    _ => null,
                } ?? m_restSprite;
                break;
            case TransitionMode.Animation:
                var trigger = state switch
                {
                    ControlState.Highlighted => m_triggers.Highlighted,
                    ControlState.Pressed => m_triggers.Pressed,
                    ControlState.Disabled => m_triggers.Disabled,
                    _ => m_triggers.Normal,
                };
                // The animator is looked up on the control's own object, not on the target
                // graphic. When it is missing or disabled the state passes without any trigger
                // being set.
                if (GetComponent<StateAnimator>() is { IsActiveAndEnabled: true } animator)
                {
                    // Only the state's own trigger stays set, so a quick press and release cannot queue stale ones.
                    animator.ResetTrigger(m_triggers.Normal);
                    animator.ResetTrigger(m_triggers.Highlighted);
                    animator.ResetTrigger(m_triggers.Pressed);
                    animator.ResetTrigger(m_triggers.Disabled);
                    animator.SetTrigger(trigger);
                }

                break;
        }
    }
}
