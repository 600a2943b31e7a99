using System.Collections;
using System.Numerics;
using Puddle;
using Puddle.Maths;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.Tweening;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Events;
using Puddle.UI.Graphics;
using Puddle.UI.Layout;

namespace Vessik.UI;

/// <summary>
/// The framework's toggle (tabs, switches, pickers): contents shown while on or off, tweened size, position,
/// colour and sprite transitions, a lock with its own tap action, click sounds on the event bus and a press bounce.
/// In a <see cref="CustomToggleGroup"/> the group's background glides to the toggle that is on.
/// </summary>
public partial class JustToggle : UiToggle
{
    /// <summary>Authored reference; the toggle's own logic does not use it.</summary>
    public UiImage? imgBackground;

    /// <summary>Authored reference; the toggle's own logic does not use it.</summary>
    public UiLabel? txtLabel;

    /// <summary>Shown while on.</summary>
    public List<UiRect> contentsActive = [];

    /// <summary>Shown while off.</summary>
    public List<UiRect> contentsInactive = [];

    /// <summary>The sound asked for when a tap turns the toggle on; empty for silence.</summary>
    public string sfxClip = "button";

    /// <summary>The sound asked for when a tap turns the toggle off; empty for silence.</summary>
    public string sfxClipOff = "button";

    public bool scaleBounceEffect = true;

    /// <summary>The toggle's own size follows its state.</summary>
    public bool enableSizeSwitch;

    public Vector2 sizeActive;

    public Vector2 sizeInactive;

    /// <summary>Seconds the transitions take; 0 changes at once.</summary>
    public float tweenTime = 0.3f;

    public SizeTransition[] sizeTransitions = [];

    public PositionTransition[] positionTransitions = [];

    public ColorTransition[] colorTransitions = [];

    public SpriteTransition[] spriteTransitions = [];

    /// <summary>Taps leave the state alone and run <see cref="onClickOnLock"/>.</summary>
    public bool isLocked;

    public Action? onClickOnLock;

    private CustomToggleGroup? m_customToggleGroup;

    // The state last applied to the looks; it follows every applied state, so each real change raises once.
    private bool m_isOn2;

    private Vector2 m_initialScale;

    // The change under way comes from a tap (only those make a sound).
    private bool m_clicked;

    /// <summary>The on state; setting another one applies it (with tweens while enabled) and raises the change once.</summary>
    public new bool IsOn
    {
        get => base.IsOn;
        set
        {
            base.IsOn = value;

            // An enabled toggle has applied the change as it heard it; a disabled one shows it when enabled again.
            if (m_isOn2 != base.IsOn && IsActiveAndEnabled)
            {
                Refresh();
            }
        }
    }

    private object TransitionId => InstanceId + 1;

    private UiRect OwnRect => (UiRect)Transform;

    /// <summary>Applies the current state at once.</summary>
    public void Refresh()
    {
        var on = base.IsOn;
        m_isOn2 = on;
        SwitchContents(on);
        if (enableSizeSwitch)
        {
            SetSize(OwnRect, GetComponent<LayoutElement>(), on ? sizeActive : sizeInactive);
        }

        foreach (var t in sizeTransitions)
        {
            SetSize(t.target, t.layoutElement, Flat(on ? t.on : t.off));
        }

        foreach (var t in positionTransitions)
        {
            if (t.target is not null)
            {
                t.target.AnchoredPosition = Flat(on ? t.on : t.off);
            }
        }

        foreach (var t in colorTransitions)
        {
            if (t.target is not null)
            {
                t.target.Color = on ? t.on : t.off;
            }
        }

        foreach (var t in spriteTransitions)
        {
            if (t.target is not null)
            {
                t.target.Sprite = on ? t.on : t.off;
            }
        }

        if (on && m_customToggleGroup.IsAlive())
        {
            m_customToggleGroup.SetTarget(OwnRect, tweenTime);
        }
    }

    /// <summary>Applies the current state with tweens over <see cref="tweenTime"/>; nothing when it is already applied.</summary>
    public void RefreshByTween()
    {
        var on = base.IsOn;
        if (m_isOn2 == on)
        {
            return;
        }

        m_isOn2 = on;
        SwitchContents(on);
        if (enableSizeSwitch || sizeTransitions.Length > 0 || positionTransitions.Length > 0
            || colorTransitions.Length > 0 || spriteTransitions.Length > 0)
        {
            // No second tab can be tapped before this transition ends.
            m_customToggleGroup?.SetToggleInteractable(false);
            Tweens.KillId(TransitionId);
            var progress = 0f;
            Tweens.To(() => progress, v =>
                {
                    progress = v;
                    Blend(Math.Clamp(v, 0f, 1f), on);
                }, 1f, tweenTime, this)
                .SetEase(Ease.OutCubic).SetUnscaled().SetId(TransitionId)
                .OnComplete(() =>
                {
                    m_customToggleGroup?.SetToggleInteractable(true);
                    Refresh();
                });
        }

        if (m_customToggleGroup.IsAlive())
        {
            m_customToggleGroup.SetTarget(OwnRect, tweenTime);
        }
    }

    /// <summary>Shows <paramref name="from"/> for the first half of <paramref name="duration"/> and <paramref name="to"/> from then on.</summary>
    public IEnumerator SpriteLerp(UiImage image, Sprite? from, Sprite? to, float duration)
    {
        var elapsed = 0f;
        while (elapsed < duration)
        {
            image.Sprite = elapsed < duration * 0.5f ? from : to;
            yield return null;
            elapsed += Puddle.Timing.GameTime.DeltaTime;
        }

        image.Sprite = to;
    }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (!isLocked && scaleBounceEffect)
        {
            Tweens.KillId(this);
            Transform.ScaleTo(new Vector3(m_initialScale * JustButton.PRESS_SCALE, Transform.LocalScale.Z), JustButton.PRESS_SECONDS)
                .SetEase(Ease.InOutBack).SetUnscaled().SetId(this);
        }
    }

    public override void OnPointerUp(PointerEvent e)
    {
        base.OnPointerUp(e);
        if (!isLocked && scaleBounceEffect)
        {
            Tweens.KillId(this);
            Transform.ScaleTo(new Vector3(m_initialScale, Transform.LocalScale.Z), JustButton.RELEASE_SECONDS).SetUnscaled().SetId(this);
        }
    }

    /// <summary>A tap flips the state unless locked; locked, it runs <see cref="onClickOnLock"/>.</summary>
    protected override void Press()
    {
        if (isLocked)
        {
            onClickOnLock?.Invoke();
            return;
        }

        m_clicked = true;
        base.Press();
        m_clicked = false;
    }

    protected override void OnWake()
    {
        base.OnWake();
        m_initialScale = new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_customToggleGroup = Group as CustomToggleGroup;

        // Settings and a state given after the toggle was added (a layout built in code) show from the start.
        Refresh();
        if (base.IsOn && m_customToggleGroup.IsAlive())
        {
            m_customToggleGroup.SetTarget(OwnRect, 0f);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ResetScale();
        ValueChanged.AddListener(OnStateChanged);
        Refresh();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ResetScale();
        ValueChanged.RemoveListener(OnStateChanged);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static void SetSize(UiRect? target, LayoutElement? element, Vector2 size)
    {
        if (element is not null)
        {
            element.MinWidth = size.X;
            element.MinHeight = size.Y;
        }

        if (target is not null)
        {
            target.SizeDelta = size;
        }
    }

    private void OnStateChanged(bool on)
    {
        if (m_clicked)
        {
            ToggleSounds.Raise(on, sfxClip, sfxClipOff);
            m_clicked = false;
        }

        if (tweenTime > 0f && Transition != TransitionMode.Animation)
        {
            RefreshByTween();
        }
        else
        {
            Refresh();
        }
    }

    private void ResetScale()
    {
        if (m_initialScale == Vector2.Zero)
        {
            m_initialScale = Vector2.One;
        }

        if (scaleBounceEffect)
        {
            Tweens.KillId(this);
            Transform.LocalScale = new Vector3(m_initialScale, Transform.LocalScale.Z);
        }
    }

    private void SwitchContents(bool on)
    {
        foreach (var rect in contentsActive)
        {
            rect?.SceneObject.SetActive(on);
        }

        foreach (var rect in contentsInactive)
        {
            rect?.SceneObject.SetActive(!on);
        }
    }

    // One step of a tweened change towards the state <paramref name="on"/>, t from 0 to 1.
    private void Blend(float t, bool on)
    {
        if (enableSizeSwitch)
        {
            var from = on ? sizeInactive : sizeActive;
            var to = on ? sizeActive : sizeInactive;
            var element = GetComponent<LayoutElement>();
            var size = Vector2.Lerp(from, to, t);
            if (element is not null)
            {
                element.MinWidth = size.X;
                element.MinHeight = size.Y;
            }
            else
            {
                OwnRect.SizeDelta = size;
            }
        }

        foreach (var s in sizeTransitions)
        {
            SetSize(s.target, s.layoutElement, Vector2.Lerp(Flat(on ? s.off : s.on), Flat(on ? s.on : s.off), t));
        }

        foreach (var p in positionTransitions)
        {
            if (p.target is not null)
            {
                p.target.AnchoredPosition = Vector2.Lerp(Flat(on ? p.off : p.on), Flat(on ? p.on : p.off), t);
            }
        }

        foreach (var c in colorTransitions)
        {
            if (c.target is not null)
            {
                c.target.Color = Color.Lerp(on ? c.off : c.on, on ? c.on : c.off, t);
            }
        }

        // The old sprite fades to 0.3 by the midpoint, where the new one takes over and comes back to full.
        foreach (var s in spriteTransitions)
        {
            if (s.target is null)
            {
                continue;
            }

            var first = t < 0.5f;
            s.target.Sprite = first == on ? s.off : s.on;
            var alpha = first ? 1f - (0.7f * 2f * t) : 0.3f + (0.7f * ((2f * t) - 1f));
            s.target.Color = s.target.Color with { A = alpha };
        }
    }
}
