using System.Numerics;
using Puddle;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Tweening;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Gloopvale.Theme;

/// <summary>
/// A popup the kit built: a dimmer over what is behind, a card with a ribbon title and a close button, appearing
/// with a springy grow and fade and leaving with a quick shrink. Popups run on real time, so they work paused.
/// </summary>
public sealed class KitPopup : Component
{
    /// <summary>The card's scale when it starts to appear.</summary>
    public const float START_SCALE = 0.8f;

    public const float APPEAR_SECONDS = 0.35f;

    public const float LEAVE_SECONDS = 0.16f;

    [Serialized]
    private UiImage? m_dimmer;

    [Serialized]
    private UiRect? m_window;

    [Serialized]
    private UiGroup? m_group;

    [Serialized]
    private UiLabel? m_title;

    [Serialized]
    private KitButton? m_close;

    [Serialized]
    private UiRect? m_body;

    [Serialized]
    private Response m_closed = new();

    [Serialized]
    private bool m_closeOnDimmer;

    public UiLabel Title => m_title ?? throw NotBuilt();

    public KitButton CloseButton => m_close ?? throw NotBuilt();

    /// <summary>The card: its column holds the body.</summary>
    public UiRect Window => m_window ?? throw NotBuilt();

    public UiRect Body => m_body ?? throw NotBuilt();

    public UiImage Dimmer => m_dimmer ?? throw NotBuilt();

    /// <summary>Raised once the popup has left.</summary>
    public Response Closed => m_closed;

    /// <summary>Whether a tap on the dimmer around the card closes it too (off unless asked).</summary>
    public bool CloseOnDimmer
    {
        get => m_closeOnDimmer;
        set => m_closeOnDimmer = value;
    }

    public bool IsClosing { get; private set; }

    /// <summary>Shows the popup (again) with its appear animation.</summary>
    public void Show()
    {
        if (m_window is null || m_group is null || m_dimmer is null)
        {
            throw NotBuilt();
        }

        IsClosing = false;
        SceneObject.SetActive(true);
        KillTweens();
        m_group.Interactable = true;
        m_group.Alpha = 0f;
        m_window.LocalScale = new Vector3(START_SCALE, START_SCALE, 1f);
        m_dimmer.Color = Palette.Dimmer with { A = 0f };
        m_window.ScaleTo(Vector3.One, APPEAR_SECONDS).SetEase(Ease.OutBack).SetUnscaled();
        m_group.FadeTo(1f, APPEAR_SECONDS * 0.6f).SetUnscaled();
        m_dimmer.FadeTo(Palette.Dimmer.A, APPEAR_SECONDS * 0.6f).SetUnscaled();
    }

    /// <summary>Plays the leaving animation, then hides the popup and raises <see cref="Closed"/>.</summary>
    public void Close()
    {
        if (IsClosing || !SceneObject.ActiveInHierarchy || m_window is null || m_group is null || m_dimmer is null)
        {
            return;
        }

        IsClosing = true;
        KillTweens();

        // No second tap lands while it leaves.
        m_group.Interactable = false;
        m_window.ScaleTo(new Vector3(0.9f, 0.9f, 1f), LEAVE_SECONDS).SetEase(Ease.InBack).SetUnscaled();
        m_group.FadeTo(0f, LEAVE_SECONDS).SetUnscaled();
        m_dimmer.FadeTo(0f, LEAVE_SECONDS).SetUnscaled().OnComplete(() =>
        {
            IsClosing = false;
            SceneObject.SetActive(false);
            m_closed.Invoke();
        });
    }

    internal void Setup(UiImage dimmer, UiRect window, UiGroup group, UiLabel title, KitButton close, UiRect body)
    {
        m_dimmer = dimmer;
        m_window = window;
        m_group = group;
        m_title = title;
        m_close = close;
        m_body = body;
    }

    internal void DimmerTapped()
    {
        if (m_closeOnDimmer)
        {
            Close();
        }
    }

    private void KillTweens()
    {
        m_window?.KillTweens();
        if (m_group is not null)
        {
            Tweens.KillTarget(m_group);
        }

        if (m_dimmer is not null)
        {
            Tweens.KillTarget(m_dimmer);
        }
    }

    private InvalidOperationException NotBuilt() => new($"popup '{Name}' was not built by the kit");
}
