using System.Collections;
using Gloopvale.Analytics;
using Gloopvale.Data;
using Gloopvale.UI;
using Puddle.Rendering.Sprites;
using Puddle.UI;
using Vessik.Service;
using Vessik.UI;

namespace Gloopvale.Screens.Settings;

/// <summary>
/// Asks for one to five stars: four or five lead to the store's in-app review and mark the player as having rated;
/// fewer open the feedback box. Three stars are chosen when it first opens, and the choice stays for later openings.
/// </summary>
public sealed partial class PopupRating : PanelController
{
    /// <summary>From this many stars the player is sent to the store's review.</summary>
    public const int REVIEW_STARS = 4;

    /// <summary>The event name of the rating popup's analytics records.</summary>
    public const string EVENT_NAME = "rating";

    public PlayerModel? m_playerModel;
    public Star[] m_btnStars = [];
    public JustButton? m_btnSend;

    /// <summary>The feedback popup: a template until first opened, then the instance.</summary>
    public PopupFeedback? m_popupFeedback;
    public int m_star;

    /// <summary>The card that grows in and out.</summary>
    public UiRect? m_window;

    private PlayerData Data => (m_playerModel ?? SaveDataCollection.Instance.player).data;

    /// <summary>Stars from the first up to <paramref name="selectedIndex"/> (from 0) turn on; <see cref="m_star"/> counts them.</summary>
    public void UpdateStars(int selectedIndex)
    {
        m_star = 0;
        for (var i = 0; i < m_btnStars.Length; i++)
        {
            m_btnStars[i].IsOn = selectedIndex >= i;
            if (m_btnStars[i].IsOn)
            {
                m_star++;
            }
        }
    }

    /// <summary>Reports the showing, from the automatic check or from a button.</summary>
    public void Init(bool isAutoShowed) => Tracker.LogEvent(new Feature_LIVE_OPS
    {
        event_name = EVENT_NAME,
        action_type = Feature_LIVE_OPS.ACTION_TYPE._start,
        action_name = Feature_LIVE_OPS.ACTION_NAME._impression,
        view_from = isAutoShowed ? "auto" : "button",
    });

    /// <summary>Closes the popup and reports the close.</summary>
    public override void Back()
    {
        base.Back();
        Tracker.LogEvent(new Feature_LIVE_OPS
        {
            event_name = EVENT_NAME,
            action_type = Feature_LIVE_OPS.ACTION_TYPE._end,
            action_name = Feature_LIVE_OPS.ACTION_NAME._close_popup,
        });
    }

    /// <summary>Send: closes, then a low rating opens the feedback box over the menu, a high one the store's review.</summary>
    public void BtnSend_Pressed()
    {
        // The menu root when there is one, else the stack this popup stands on.
        PanelStack? root = Menu.MenuUI.Instance;
        root ??= ParentPanel;
        Back();
        if (m_star < REVIEW_STARS)
        {
            root?.PushPanelToTop(ref m_popupFeedback);
            return;
        }

        GameServices.ShowInAppReview();
        Data.rated = true;
    }

    protected override void OnStart()
    {
        for (var i = 0; i < m_btnStars.Length; i++)
        {
            var index = i;
            m_btnStars[i].btnSelect?.Clicked.AddListener(() => UpdateStars(index));
        }

        m_btnSend?.Clicked.AddListener(BtnSend_Pressed);
        UpdateStars(2);
    }

    protected override IEnumerator IE_ShowFX() => CardMotion.Appear(m_window);

    protected override IEnumerator IE_HideFX() => CardMotion.Leave(m_window);

    /// <summary>One star: its button, whose image shows the lit or the unlit picture.</summary>
    public sealed class Star
    {
        public JustButton? btnSelect;
        public Sprite? starOn;
        public Sprite? starOff;

        /// <summary>Whether the button's image shows the lit picture; setting it shows the lit or the unlit one.</summary>
        public bool IsOn
        {
            get => btnSelect?.img is { } image && image.Sprite == starOn;
            set
            {
                if (btnSelect?.img is { } image)
                {
                    image.Sprite = value ? starOn : starOff;
                }
            }
        }
    }
}
