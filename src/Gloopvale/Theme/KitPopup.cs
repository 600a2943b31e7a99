using System.Collections;
using System.Numerics;
using Puddle;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Tweening;
using Puddle.UI;
using Puddle.UI.Graphics;
using Vessik.UI;

namespace Gloopvale.Theme;

/// <summary>
/// A popup the kit built, as a panel: a card with a ribbon title and a close button (its back button), appearing
/// with a springy grow and fade and leaving with a quick shrink. On a panel root the root's dimmer darkens what is
/// behind; on its own it has a dimmer of its own. The effects run on real time, so popups work paused.
/// </summary>
public sealed class KitPopup : PanelController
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
    private UiRect? m_body;

    [Serialized]
    private Response m_closed = new();

    [Serialized]
    private bool m_closeOnDimmer;

    private bool m_awake;

    public UiLabel Title => m_title ?? throw NotBuilt();

    public KitButton CloseButton => btnBack as KitButton ?? throw NotBuilt();

    /// <summary>The card: its column holds the body.</summary>
    public UiRect Window => m_window ?? throw NotBuilt();

    public UiRect Body => m_body ?? throw NotBuilt();

    /// <summary>The popup's own dimmer, shown only while it stands on no panel root.</summary>
    public UiImage Dimmer => m_dimmer ?? throw NotBuilt();

    /// <summary>Raised once the popup has left.</summary>
    public Response Closed => m_closed;

    /// <summary>Whether a tap on the popup's own dimmer closes it too (off unless asked).</summary>
    public bool CloseOnDimmer
    {
        get => m_closeOnDimmer;
        set => m_closeOnDimmer = value;
    }

    /// <summary>Playing its leaving animation.</summary>
    public bool IsClosing { get; private set; }

    /// <summary>Closes the popup, as its close button does.</summary>
    public void Close() => Back();

    /// <summary>On a stack, closes the deepest open panel; a popup on its own closes itself.</summary>
    public override void Back()
    {
        if (ParentPanel is null)
        {
            Hide();
        }
        else
        {
            base.Back();
        }
    }

    internal void Setup(UiImage dimmer, UiRect window, UiGroup group, UiLabel title, KitButton close, UiRect body)
    {
        m_dimmer = dimmer;
        m_window = window;
        m_group = group;
        m_title = title;
        m_body = body;
        enableFXTransition = true;
        btnBack = close;

        // A copy wires its back button when it wakes; a popup built live is awake already.
        if (m_awake)
        {
            close.Clicked.AddListener(BtnBack_Pressed);
        }
    }

    internal void DimmerTapped()
    {
        if (m_closeOnDimmer)
        {
            Close();
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        m_awake = true;
    }

    protected override void BeforeShowing()
    {
        IsClosing = false;
        m_dimmer?.SceneObject.SetActive(ParentPanel is null);
    }

    protected override void BeforeHiding() => IsClosing = true;

    protected override void AfterHiding()
    {
        IsClosing = false;
        m_closed.Invoke();
    }

    protected override IEnumerator IE_ShowFX()
    {
        if (m_window is null || m_group is null || m_dimmer is null)
        {
            throw NotBuilt();
        }

        KillTweens();
        m_group.Alpha = 0f;
        m_window.LocalScale = new Vector3(START_SCALE, START_SCALE, 1f);
        m_dimmer.Color = Palette.Dimmer with { A = 0f };
        var grow = m_window.ScaleTo(Vector3.One, APPEAR_SECONDS).SetEase(Ease.OutBack).SetUnscaled();
        m_group.FadeTo(1f, APPEAR_SECONDS * 0.6f).SetUnscaled();
        m_dimmer.FadeTo(Palette.Dimmer.A, APPEAR_SECONDS * 0.6f).SetUnscaled();
        yield return grow;
    }

    protected override IEnumerator IE_HideFX()
    {
        if (m_window is null || m_group is null || m_dimmer is null)
        {
            yield break;
        }

        KillTweens();
        var shrink = m_window.ScaleTo(new Vector3(0.9f, 0.9f, 1f), LEAVE_SECONDS).SetEase(Ease.InBack).SetUnscaled();
        m_group.FadeTo(0f, LEAVE_SECONDS).SetUnscaled();
        m_dimmer.FadeTo(0f, LEAVE_SECONDS).SetUnscaled();
        yield return shrink;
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
