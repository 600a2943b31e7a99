using Gloopvale.Config;
using Vessik.Data.JObject;

namespace Gloopvale.Data;

/// <summary>
/// The model over the reward record and the one sink every reward of the game is granted through, with the rules of
/// the daily bonus, the level and star chests, the piggy bank and the online rewards around it.
/// </summary>
public sealed partial class RewardModel : JObjectModel<RewardData>
{
    /// <summary>The player's model, which the rewards are granted to.</summary>
    public PlayerModel playerData = null!;

    /// <summary>The session model, whose day number the daily bonus counts by.</summary>
    public SessionModel sessionData = null!;

    private float m_elapsedTime;

    /// <summary>Multiplies every piggy-bank deposit.</summary>
    public int PiggyBankMultiplier { get; set; } = 1;

    public DataConfigCollection DataConfig => DataConfigCollection.Instance;

    private PlayerData Player => playerData.data;

    public override void Init()
    {
    }

    public override void OnPreSave(int utcNowTimestamp)
    {
    }

    public override void OnRemoteConfigFetched()
    {
    }

    /// <summary>
    /// Grants each reward to the player with the placement the change events carry to analytics, then raises
    /// <see cref="ClaimRewardsEvent"/> (an empty list too). Amounts are truncated toward zero, except infinite-lives
    /// seconds, which are rounded (halves to even). A skin already owned, or not in the table, grants nothing.
    /// </summary>
    public RewardConfig[] ClaimRewards(string placement, RewardConfig[] rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        foreach (var reward in rewards)
        {
            switch (reward.rwType)
            {
                case IDs.RwType.r_Currency:
                    Player.AddCurrency((IDs.Currency)reward.rwId, (int)reward.rwValue, placement);
                    break;
                case IDs.RwType.r_Booster:
                    Player.AddBooster((IDs.Booster)reward.rwId, (int)reward.rwValue, placement);
                    break;
                case IDs.RwType.r_PowerUp:
                    Player.AddPowerUp((IDs.PowerUp)reward.rwId, (int)reward.rwValue, placement);
                    break;
                case IDs.RwType.r_InfLiveDuration:
                    Player.AddInfEnergyDuration((int)MathF.Round(reward.rwValue, MidpointRounding.ToEven), placement);
                    break;
                case IDs.RwType.r_NoAds:
                    Player.NoAds = true;
                    break;
                case IDs.RwType.r_Skin:
                    if (Array.Find(DataConfig.skins, s => s.id == reward.rwId) is { } skin && !Player.unlockedSkins.Contains(skin.idString))
                    {
                        playerData.UnlockSkin(skin.idString);
                    }

                    break;
            }
        }

        DispatchEvent(new ClaimRewardsEvent(rewards), 0f);
        return rewards;
    }

    /// <summary>Grants a bought shop item's rewards once the store has confirmed the purchase, recording the item.</summary>
    public RewardConfig[] ClaimIAPRewards(int shopItemId, RewardConfig[] rewards)
    {
        Player.iapIdsBought.Add(shopItemId);
        var granted = ClaimRewards("iap", rewards);

        // Saved at once: during a level nothing is saved on pause or quit, and a paid purchase must not be lost.
        DataManager.Instance?.Save(true, 0f);
        return granted;
    }

    /// <summary>One tick a second at most per frame: the piggy-bank cooldown, then the online rewards.</summary>
    public override void OnUpdate(float deltaTime)
    {
        m_elapsedTime += deltaTime;
        if (!(m_elapsedTime > 1f))
        {
            return;
        }

        m_elapsedTime -= 1f;
        if (data.piggy.cooldown > 0)
        {
            data.piggy.cooldown--;
            if (data.piggy.cooldown == 0)
            {
                DispatchEvent(new PiggyBankChangedEvent(), 0f);
            }
        }

        data.UpdateOnlineRw(1);
    }

    /// <summary>The seconds spent away count down the piggy-bank cooldown (not below 0) and the online rewards.</summary>
    public override void OnPostLoad(int utcNowTimestamp, int offlineSeconds)
    {
        if (data.piggy.cooldown > 0)
        {
            data.piggy.cooldown = Math.Max(0, data.piggy.cooldown - offlineSeconds);
        }

        data.UpdateOnlineRw(offlineSeconds);
    }

    /// <summary>On resume, the seconds away count down the cooldown (it may go below 0: no cooldown) and the online rewards.</summary>
    public override void OnPause(bool pause, int utcNowTimestamp, int offlineSeconds)
    {
        if (pause)
        {
            return;
        }

        data.piggy.cooldown -= offlineSeconds;
        data.UpdateOnlineRw(offlineSeconds);
    }
}
