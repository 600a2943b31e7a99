using System.Collections;
using System.Globalization;
using Gloopvale.Data;
using Gloopvale.Screens.Rewards;
using Puddle.Maths;
using Puddle.Timing;
using Puddle.Tweening;
using Puddle.UI;
using Puddle.UI.Graphics;
using Vessik.UI;

namespace Gloopvale.Screens.WinStreak;

/// <summary>
/// The players-gathering popup of a new win-streak run: the participants' avatars come in one by one, the player
/// first, and the count climbs to everyone; going back waits until all are in.
/// </summary>
public sealed partial class PopupWinStreakRaceReady : PanelController
{
    /// <summary>Seconds after the player's avatar, and after every other one.</summary>
    public const float PLAYER_PAUSE = 1f;
    public const float OTHERS_PAUSE = 0.05f;

    public UiLabel? m_txtPlayersCount;

    /// <summary>One slot per avatar shown, in the order they fill.</summary>
    public List<PlayerAvatar> m_playerAvatars = [];

    /// <summary>The card that grows in with the popup's standard show.</summary>
    public UiRect? m_content;

    protected override IEnumerator IE_ShowFX()
    {
        foreach (var slot in m_playerAvatars)
        {
            slot.SceneObject.SetActive(false);
        }

        var (player, all) = SaveDataCollection.Instance.competition.GetWinStreakRaceRecords();
        var records = all ?? [];
        if (player is not null && records.Remove(player))
        {
            records.Insert(0, player);
        }

        var total = records.Count;
        Count(0, total);
        btnBack?.SceneObject.SetActive(false);
        yield return RewardPopupFx.Appear(CanvasGroup, m_content);

        for (var i = 0; i < records.Count && i < m_playerAvatars.Count; i++)
        {
            var record = records[i];
            var slot = m_playerAvatars[i];
            slot.Init(record.Avatar, record.AvatarFrame, record.s);
            slot.SceneObject.SetActive(true);
            var scale = slot.Transform.LocalScale;
            slot.Transform.PunchScale(scale * 0.1f, 0.3f, 10, 1f).SetEase(Ease.OutElastic).SetUnscaled().SetId(slot.SceneObject.InstanceId);
            Count(i + 1, total);
            yield return Wait.RealSeconds(i == 0 ? PLAYER_PAUSE : OTHERS_PAUSE);
        }

        Count(total, total);
        btnBack?.SceneObject.SetActive(true);
    }

    private void Count(int shown, int total) =>
        m_txtPlayersCount?.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", shown, total);
}
