using Puddle.Logging;
using Vessik;
using Vessik.Data.JObject;

namespace Gloopvale.Data;

/// <summary>
/// The player's saved record, the document "Player": coins, lives and their timers, skins, switches, ad and segment
/// counters, progress and stars, boosters and power-ups, finish times, purchases, avatar. The field names and their
/// order are the stored format. Every change a screen shows is raised on the event bus.
/// </summary>
public sealed partial class PlayerData : JObjectData
{
    /// <summary>More completed levels than anyone reaches (twenty a day for nearly three years); a stored count beyond is damage.</summary>
    public const int MAX_STAGE = 20_000;

    private const int MAX_FINISH_TIMES = 10;
    private const int AVERAGE_FINISH_TIME_NONE = 60;

    public string userName = "";

    /// <summary>Coins.</summary>
    public int hardCurrency;

    /// <summary>Lives, at most <see cref="Constants.MAX_LIVE"/>.</summary>
    public int softCurrency;

    /// <summary>Seconds of infinite lives left.</summary>
    public int infEnergyTime;

    /// <summary>Seconds until the next life; 0 when no regeneration runs.</summary>
    public int energyRegenTime;

    /// <summary>Skin ids, in unlock order.</summary>
    public List<string> unlockedSkins = [];

    /// <summary>Per skin id, the rewarded ads watched toward it.</summary>
    public List<SerializableKeyValue<string, int>> skinAdsCount = [];
    public string selectedSkin = "";
    public bool sfxOn = true;
    public List<int> boosterTutorialTriggered = [];
    public int currentUserAttributionGroupIndex;
    public int noIAPDays;
    public int rwadEndgameCount;
    public int rwadBoosterCount;
    public int rwadReviveCount;
    public int countPlays;
    public bool musicOn = true;
    public bool hapticOn = true;
    public bool noAds;
    public int interitialAdCount;
    public int rewardedAdCount;

    /// <summary>Completed levels; the level to play is one more.</summary>
    public int stage;
    public int winStreak;
    public List<SerializableKeyValue<IDs.Booster, int>> boosters = [];
    public List<SerializableKeyValue<IDs.PowerUp, int>> powerUps = [];

    /// <summary>(level, stars 1 to 3) per completed level.</summary>
    public List<SerializableKeyValue<int, int>> stageStars = [];

    /// <summary>Play seconds of the last levels finished, oldest first.</summary>
    public List<int> levelFinishTimes = [];
    public bool rated;

    /// <summary>Ids of the shop items bought, in order, repeats included.</summary>
    public List<int> iapIdsBought = [];
    public int avatar;
    public int avatarFrame;

    /// <summary>The level to play.</summary>
    public int Level => stage + 1;

    public bool SfxOn
    {
        set => SetSwitch(ref sfxOn, value);
    }

    public bool MusicOn
    {
        set => SetSwitch(ref musicOn, value);
    }

    public bool HapticOn
    {
        set => SetSwitch(ref hapticOn, value);
    }

    public bool NoAds
    {
        get => noAds;
        set
        {
            if (noAds != value)
            {
                noAds = value;
                DispatchEvent(new NoAdChangedEvent(), 0f);
            }
        }
    }

    /// <summary>
    /// A new player's record: <see cref="Constants.DEFAULT_COIN"/> coins, <see cref="Constants.DEFAULT_ENERGY"/> lives,
    /// the default skin selected and unlocked, and every booster and power-up held at its default count.
    /// </summary>
    public static PlayerData CreateDefault() => new()
    {
        hardCurrency = Constants.DEFAULT_COIN,
        softCurrency = Constants.DEFAULT_ENERGY,
        selectedSkin = Constants.DEFAULT_SKIN,
        unlockedSkins = [Constants.DEFAULT_SKIN],
        boosters =
        [
            new(IDs.Booster.b_Navigation, Constants.DEFAULT_B_NAVIGATION),
            new(IDs.Booster.b_Freeze, Constants.DEFAULT_B_FREEZE),
            new(IDs.Booster.b_Magnet, Constants.DEFAULT_B_MAGNET),
            new(IDs.Booster.b_Size, Constants.DEFAULT_B_SIZE),
        ],
        powerUps =
        [
            new(IDs.PowerUp.p_Exp, Constants.DEFAULT_P_EXP),
            new(IDs.PowerUp.p_Time, Constants.DEFAULT_P_TIME),
        ],
    };

    /// <summary>
    /// Loads the stored text, clamps a progress beyond <see cref="MAX_STAGE"/> (or below none) with a warning, then
    /// gives every completed level without stars three, in level order.
    /// </summary>
    public override bool Load()
    {
        var loaded = base.Load();
        if (stage is < 0 or > MAX_STAGE)
        {
            var clamped = Math.Clamp(stage, 0, MAX_STAGE);
            Log.Warning($"the stored document \"{key}\" says {stage} levels are completed, beyond any reachable count; it is read as {clamped}");
            stage = clamped;
        }

        if (stage > 0)
        {
            var starred = stageStars.Select(p => p.k).ToHashSet();
            var added = false;
            for (var level = 1; level <= stage; level++)
            {
                if (starred.Add(level))
                {
                    stageStars.Add(new(level, 3));
                    added = true;
                }
            }

            if (added)
            {
                // A stable sort, so that a repeated level keeps its order.
                stageStars = [.. stageStars.OrderBy(p => p.k)];
            }
        }

        return loaded;
    }

    public int GetSkinAdWatches(string skinId) => skinAdsCount.Find(p => p.k == skinId)?.v ?? 0;

    public void SetSkinAdWatches(string skinId, int value)
    {
        if (skinAdsCount.Find(p => p.k == skinId) is { } pair)
        {
            pair.v = value;
        }
        else
        {
            skinAdsCount.Add(new(skinId, value));
        }
    }

    public void CountSkinAdWatches(string skinId, int value = 1)
    {
        if (skinAdsCount.Find(p => p.k == skinId) is { } pair)
        {
            pair.v += value;
        }
        else
        {
            skinAdsCount.Add(new(skinId, value));
        }
    }

    /// <summary>Records a finished level's play seconds, keeping the last ten; 0 or less is not a finish.</summary>
    public void AddLevelFinishTime(int seconds)
    {
        if (seconds <= 0)
        {
            return;
        }

        levelFinishTimes.Add(seconds);
        if (levelFinishTimes.Count > MAX_FINISH_TIMES)
        {
            levelFinishTimes.RemoveAt(0);
        }
    }

    /// <summary>The mean of the recorded finish times, truncated; 60 when none is recorded.</summary>
    public int GetAvrLevelFinishTime() =>
        levelFinishTimes.Count == 0 ? AVERAGE_FINISH_TIME_NONE : (int)(levelFinishTimes.Sum(t => (long)t) / levelFinishTimes.Count);

    public int GetTotalStars() => stageStars.Sum(p => p.v);

    /// <summary>Sets the progress and records the level's stars; only a level without stars yet raises <see cref="StageChangedEvent"/>.</summary>
    public void CompleteStage(int level, int stars)
    {
        stage = level;
        if (stageStars.Find(p => p.k == level) is { } pair)
        {
            pair.v = stars;
            return;
        }

        stageStars.Add(new(level, stars));
        DispatchEvent(new StageChangedEvent(), 0f);
    }

    /// <summary>The level of the last stars entry; 1 when there is none.</summary>
    public int GetCurrentStage() => stageStars.Count == 0 ? 1 : stageStars[^1].k;

    /// <summary>Sets the progress and raises <see cref="StageChangedEvent"/>, unless a positive value leaves it as it is.</summary>
    public void SetStage(int value)
    {
        if (value > 0 && value == stage)
        {
            return;
        }

        stage = value;
        DispatchEvent(new StageChangedEvent(), 0f);
    }

    private void SetSwitch(ref bool field, bool value)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        DispatchEvent(new SettingsChangedEvent(), 0f);
    }
}
