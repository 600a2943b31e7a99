using System.Collections;
using System.Globalization;
using Gloopvale.Data;
using Gloopvale.Screens.Counters;
using Gloopvale.Screens.Menu;
using Gloopvale.Screens.Rewards;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.UI;
using Puddle.UI.Graphics;
using Vessik;
using Vessik.UI;

namespace Gloopvale.Screens.WinStreak;

/// <summary>
/// The win-streak prize: the player among the other winners and the share of the coins, which fly from the prize
/// box to the popup's counter as it closes (the model granted them already).
/// </summary>
public sealed partial class PopupWinStreakRaceReward : PanelController
{
    /// <summary>Winners shown besides the player, out of the first nine.</summary>
    public const int MAX_OTHER_PLAYER_AVATARS = 8;

    public UiLabel? m_txtMessage;
    public PlayerAvatar? m_myPlayerAva;
    public HorizontalAlignmentUI? m_otherPlayerAvatarsContainer;
    public List<PlayerAvatar> m_otherPlayerAvatars = [];
    /// <summary>The popup's own coin counter, to which the prize flies.</summary>
    public CurrencyView? m_coinView;
    public UiRect? m_rwCoin;
    public UiLabel? m_txtRwCoin;
    public int m_coinReward;
    public List<LeaderboardRecordData> m_records = [];

    /// <summary>The card that grows in and out with the popup.</summary>
    public UiRect? m_content;

    /// <summary>Takes the player's coins and the winners, and shows them.</summary>
    public void Init(int coinReward, List<LeaderboardRecordData> records)
    {
        ArgumentNullException.ThrowIfNull(records);
        m_coinReward = coinReward;
        m_records = records;
        Refresh();
    }

    /// <summary>Shows the first nine winners other than the player, the winners' message, the player and the coins.</summary>
    public void Refresh()
    {
        m_otherPlayerAvatars.Free();
        if (m_otherPlayerAvatars.Count > 0)
        {
            var parent = m_otherPlayerAvatars[0].Transform.Parent;
            for (var i = 0; i <= MAX_OTHER_PLAYER_AVATARS && i < m_records.Count; i++)
            {
                var record = m_records[i];
                if (record.IsMyRecord())
                {
                    continue;
                }

                var avatar = m_otherPlayerAvatars.Obtain(parent);
                avatar.Init(record.Avatar, record.AvatarFrame, record.s);
                avatar.SceneObject.SetActive(true);
            }
        }

        m_otherPlayerAvatarsContainer?.Align();
        m_txtMessage?.Text = m_records.Count == 1
            ? "You are the only winner!"
            : string.Format(CultureInfo.InvariantCulture, "You are sharing the reward with {0} other winners!", m_records.Count - 1);
        if (m_records.Find(r => r.IsMyRecord()) is { } me)
        {
            m_myPlayerAva?.Init(me.Avatar, me.AvatarFrame, me.s);
        }

        m_rwCoin?.SceneObject.SetActive(true);
        m_txtRwCoin?.Text = m_coinReward.ToString(CultureInfo.InvariantCulture);
    }

    // The prize is in the balance already: the counter starts from the balance before it, for the coins to fly in.
    protected override void AfterShowing()
    {
        base.AfterShowing();
        if (m_coinView is not null)
        {
            m_coinView.RefreshNow();
            m_coinView.SetValue(m_coinView.CurrentValue - m_coinReward);
        }
    }

    protected override IEnumerator IE_ShowFX() => RewardPopupFx.Appear(CanvasGroup, m_content);

    // The coins fly from the prize box to the popup's counter, which counts up to the balance; then the popup leaves.
    protected override IEnumerator IE_HideFX()
    {
        m_rwCoin?.SceneObject.SetActive(false);
        var entry = MenuUI.Instance?.tweenFXManager?.TweenCoin(m_rwCoin?.Transform, m_coinView);
        if (entry is not null)
        {
            yield return Wait.Until(() => entry.instance is not null);
            yield return Wait.Until(() => !entry.instance.IsAlive() || !entry.instance!.SceneObject.ActiveSelf);
            yield return Wait.RealSeconds(1f);
        }

        yield return RewardPopupFx.Leave(CanvasGroup, m_content);
        MenuUI.Instance?.CoinView?.RefreshNow();
    }
}
