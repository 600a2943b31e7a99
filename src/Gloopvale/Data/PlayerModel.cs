using Gloopvale.Config;
using Puddle;
using Vessik.Data.JObject;

namespace Gloopvale.Data;

/// <summary>
/// The model over the player's record: ticks lives and infinite lives once a second, catches them up at load with
/// the seconds spent away, repairs the skin fields, and answers the skin, avatar and shop questions of the screens.
/// </summary>
public sealed class PlayerModel : JObjectModel<PlayerData>
{
    // The content catalogue with the skin list.
    [Serialized]
    private Database? m_database;

    private float m_elapsedTime;

    public PlayerModel()
    {
    }

    public PlayerModel(Database database)
    {
        m_database = database;
    }

    public override void Init()
    {
    }

    /// <summary>Resuming does not catch up: the lives timers go on from where they stopped.</summary>
    public override void OnPause(bool pause, int utcNowTimestamp, int offlineSeconds)
    {
    }

    public override void OnPreSave(int utcNowTimestamp)
    {
    }

    public override void OnRemoteConfigFetched()
    {
    }

    /// <summary>One tick a second at most per frame, the rest carried over: infinite lives first, else regeneration.</summary>
    public override void OnUpdate(float deltaTime)
    {
        m_elapsedTime += deltaTime;
        if (!(m_elapsedTime > 1f))
        {
            return;
        }

        m_elapsedTime -= 1f;
        if (data.infEnergyTime >= 1)
        {
            data.infEnergyTime--;
            if (data.infEnergyTime == 0)
            {
                DispatchEvent(new CurrencyChangedEvent(IDs.Currency.c_Live, data.softCurrency, data.softCurrency, ""), 0f);
            }
        }
        else if (data.energyRegenTime >= 1)
        {
            data.energyRegenTime--;
            if (data.energyRegenTime == 0)
            {
                data.SetCurrency(IDs.Currency.c_Live, data.softCurrency + 1, "");
            }
        }
    }

    /// <summary>Lives regained and infinite lives spent while away, then the skin fields repaired.</summary>
    public override void OnPostLoad(int utcNowTimestamp, int offlineSeconds)
    {
        if (data.softCurrency < Constants.MAX_LIVE)
        {
            var regen = data.energyRegenTime;
            if (offlineSeconds < regen)
            {
                data.energyRegenTime = regen - offlineSeconds;
            }
            else
            {
                var beyond = offlineSeconds - regen;
                data.SetCurrency(IDs.Currency.c_Live, data.softCurrency + 1 + (beyond / Constants.LIVE_REGEN), "");
                if (data.softCurrency < Constants.MAX_LIVE)
                {
                    data.energyRegenTime = Constants.LIVE_REGEN - (beyond % Constants.LIVE_REGEN);
                }
            }
        }

        data.infEnergyTime = Math.Max(0, data.infEnergyTime - offlineSeconds);

        if (data.unlockedSkins.Count == 0)
        {
            data.unlockedSkins.Add(Constants.DEFAULT_SKIN);
        }

        if (string.IsNullOrEmpty(data.selectedSkin))
        {
            data.selectedSkin = Constants.DEFAULT_SKIN;
        }
    }

    /// <summary>The catalogue's skins of the unlocked ids, in unlock order; ids with no skin are skipped.</summary>
    public List<Skin> GetUnlockedSkins()
    {
        var skins = new List<Skin>();
        foreach (var id in data.unlockedSkins)
        {
            if (FindSkin(id) is { } skin)
            {
                skins.Add(skin);
            }
        }

        return skins;
    }

    public Skin? GetSelectedSkin() => FindSkin(data.selectedSkin);

    /// <summary>Unlocks and selects the skin; the caller tests for a repeat.</summary>
    public void UnlockSkin(string id)
    {
        data.unlockedSkins.Add(id);
        SetSkin(id);
    }

    public void SetSkin(string id)
    {
        if (id == data.selectedSkin)
        {
            return;
        }

        data.selectedSkin = id;
        DispatchEvent(new PlayerSkinChangedEvent(), 0f);
    }

    public void SetAvatar(int index)
    {
        if (data.avatar != index)
        {
            data.avatar = index;
            DispatchEvent(new AvatarChangedEvent(), 0f);
        }
    }

    public void SetAvatarFrame(int index)
    {
        if (data.avatarFrame != index)
        {
            data.avatarFrame = index;
            DispatchEvent(new AvatarChangedEvent(), 0f);
        }
    }

    /// <summary>False for a sold-once item already bought; otherwise whether its rewards still give something new.</summary>
    public bool IsShopItemAvailable(ShopItemConfig item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.limited && data.iapIdsBought.Contains(item.id))
        {
            return false;
        }

        return IsRewardsAvailable(item.GetRewards());
    }

    /// <summary>By store product id; an item the shop table does not hold is not on sale.</summary>
    public bool IsShopItemAvailable(string packId) =>
        DataConfigCollection.Instance.GetShopItem(packId) is { } item && IsShopItemAvailable(item);

    /// <summary>By shop item id; an item the shop table does not hold is not on sale.</summary>
    public bool IsShopItemAvailable(int id) =>
        DataConfigCollection.Instance.GetShopItem(id) is { } item && IsShopItemAvailable(item);

    /// <summary>
    /// False when the rewards remove ads already removed, or give only skins already owned; true otherwise. A skin
    /// reward naming no skin of the table is left out.
    /// </summary>
    public bool IsRewardsAvailable(RewardConfig[] rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        var skinIds = new List<string>();
        foreach (var reward in rewards)
        {
            if (reward.rwType == IDs.RwType.r_Skin)
            {
                if (Array.Find(DataConfigCollection.Instance.skins, s => s.id == reward.rwId) is { } skin)
                {
                    skinIds.Add(skin.idString);
                }
            }
            else if (reward.rwType == IDs.RwType.r_NoAds && data.noAds)
            {
                return false;
            }
        }

        return skinIds.Count == 0 || skinIds.Exists(id => !data.unlockedSkins.Contains(id));
    }

    private Skin? FindSkin(string id) => m_database?.allSkins.Find(s => s.skinID == id);
}
