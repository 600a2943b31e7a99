using System.ComponentModel;
using Gloopvale.Ads;
using Gloopvale.Analytics;
using Gloopvale.Config;
using Gloopvale.Data;
using Puddle;
using Puddle.DevTools;
using Puddle.Json;
using Puddle.Logging;
using Puddle.Timing;
using Vessik;
using Vessik.UI;
using Debug = Vessik.Debug;

namespace Gloopvale.Boot;

/// <summary>
/// The game's developer options on the console: values of the live save (edited in place) and actions on the
/// models, the banner and the cloud profile. It holds no game state of its own.
/// </summary>
public sealed class DebugOptions : INotifyPropertyChanged
{
    /// <summary>The registered options object, or none before the first scene has loaded.</summary>
    public static DebugOptions? Current { get; private set; }

    /// <summary>Raised by <see cref="OnPropertyChanged"/> with this object and the property's name.</summary>
    public event Action<object, string>? OptionChanged;

    public event PropertyChangedEventHandler? PropertyChanged;

    public SaveDataCollection DataCollection => SaveDataCollection.Instance;

    public DataManager? DataManager => DataManager.Instance;

    public DataConfigCollection DataConfig => DataConfigCollection.Instance;

    [Category("System")]
    public bool EnableLog
    {
        get => Debug.Enabled;
        set => Debug.Enabled = value;
    }

    [Category("System")]
    [DisplayName("Bottom Offset")]
    public float BottomOffset
    {
        get => ScreenSafeArea.bottomBannerOffset;
        set => ScreenSafeArea.SetBottomOffsetForBannerAd(value, true);
    }

    [Category("ID")]
    [DisplayName("Adjust App Token")]
    public string AdjustToken => AdjustEventTracking.AppToken;

    [Category("ID")]
    [DisplayName("Adjust IAP Event")]
    public string AdjustIAPEvent => AdjustEventTracking.ID;

    /// <summary>Sets the saved flag only: screens that listen for the no-ads change read it when they next look.</summary>
    [Category("Common Data")]
    [DisplayName("Enable NoAds")]
    public bool EnableNoAds
    {
        get => Player.noAds;
        set => Keep(() => Player.noAds = value);
    }

    [Category("Common Data")]
    [SortPriority(1)]
    public int Stage
    {
        get => Player.stage;
        set => Keep(() => Player.CompleteStage(value, 3));
    }

    [Category("Common Data")]
    [SortPriority(1)]
    public int PiggyBankMultiplier
    {
        get => DataCollection.reward.PiggyBankMultiplier;
        set => Keep(() => DataCollection.reward.PiggyBankMultiplier = value);
    }

    public int UserAttributionIndex
    {
        get => Player.currentUserAttributionGroupIndex;
        set => Keep(() => Player.currentUserAttributionGroupIndex = value);
    }

    public int NoIAPDays
    {
        get => Player.noIAPDays;
        set => Keep(() => Player.noIAPDays = value);
    }

    [Category("Reward Data")]
    [SortPriority(1)]
    public int CollectionMultiplier
    {
        get => GlobalData.Cheat.value.collectionMultiplier;
        set
        {
            GlobalData.Cheat.value.collectionMultiplier = value;
            GlobalData.Cheat.SaveChange();
        }
    }

    [Category("Task Data")]
    [DisplayName("Speed Up")]
    public float SpeedUp
    {
        get => DataCollection.quest.speedUp.Value;
        set => DataCollection.quest.speedUp.Value = value;
    }

    [Category("Currency")]
    [SortPriority(1)]
    public int Coins
    {
        get => Player.GetCurrency(IDs.Currency.c_Coin);
        set => Keep(() => Player.SetCurrency(IDs.Currency.c_Coin, value, ""));
    }

    [Category("Currency")]
    [SortPriority(1)]
    public int Energy
    {
        get => Player.GetCurrency(IDs.Currency.c_Live);
        set => Keep(() => Player.SetCurrency(IDs.Currency.c_Live, value, ""));
    }

    [Category("Currency")]
    [SortPriority(1)]
    public int FullEnergyTime
    {
        get => Player.infEnergyTime;
        set => Keep(() => Player.infEnergyTime = value);
    }

    [Category("Currency")]
    [SortPriority(1)]
    public int Freeze
    {
        get => Player.GetBooster(IDs.Booster.b_Freeze);
        set => SetBooster(IDs.Booster.b_Freeze, value);
    }

    [Category("Currency")]
    [SortPriority(1)]
    public int Magnet
    {
        get => Player.GetBooster(IDs.Booster.b_Magnet);
        set => SetBooster(IDs.Booster.b_Magnet, value);
    }

    [Category("Currency")]
    [SortPriority(1)]
    public int Navigation
    {
        get => Player.GetBooster(IDs.Booster.b_Navigation);
        set => SetBooster(IDs.Booster.b_Navigation, value);
    }

    [Category("Currency")]
    [SortPriority(1)]
    public int Size
    {
        get => Player.GetBooster(IDs.Booster.b_Size);
        set => SetBooster(IDs.Booster.b_Size, value);
    }

    [Category("Currency")]
    [SortPriority(1)]
    public int Exp
    {
        get => Player.GetPowerUp(IDs.PowerUp.p_Exp);
        set => SetPowerUp(IDs.PowerUp.p_Exp, value);
    }

    [Category("Currency")]
    [SortPriority(1)]
    public int Time
    {
        get => Player.GetPowerUp(IDs.PowerUp.p_Time);
        set => SetPowerUp(IDs.PowerUp.p_Time, value);
    }

    private PlayerData Player => DataCollection.player.data;

    private CompetitionModel Competition => DataCollection.competition;

    /// <summary>Registers the options with the console once the first scene has loaded.</summary>
    [StartupHook(StartupPhase.AfterFirstSceneLoad)]
    public static void OnStartup()
    {
        Current = new DebugOptions();
        DevConsole.AddOptions(Current);
    }

    /// <summary>Raises the plain notification, then the standard one, each only when it has listeners.</summary>
    public void OnPropertyChanged(string propertyName)
    {
        OptionChanged?.Invoke(this, propertyName);
        PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(propertyName));
    }

    [Category("Ads")]
    [DisplayName("Display Banner")]
    public void DisplayBanner() => AdsManager.instance?.ShowBanner();

    [Category("Ads")]
    [DisplayName("Hide Banner")]
    public void HideBanner() => AdsManager.instance?.HideBanner();

    /// <summary>Deletes the cloud profile, then wipes the local save and quits; a failed delete leaves everything.</summary>
    [Category("Data")]
    [DisplayName("Delete profile and quit")]
    public void DeleteProfileThenQuit() => ProfileReset.DeleteProfileThenQuitAsync().Forget();

    /// <summary>Uploads the cloud profile now and writes the reply to the log; nothing while the back end is switched off.</summary>
    [Category("Data")]
    [DisplayName("Upload player profile")]
    public void UploadProfile() => UploadProfileAsync().Forget();

    /// <summary>Writes this device's cloud profile to the log as JSON; nothing is imported.</summary>
    [Category("Data")]
    [DisplayName("Download player profile")]
    public void DownloadProfile() => DownloadProfileAsync().Forget();

    [Category("Common Data")]
    [DisplayName("Add 1 Day")]
    public void AddOneDay() => Keep(DataCollection.session.AddOneDay);

    [Category("Reward Data")]
    [SortPriority(1)]
    public void ResetCollection() => Keep(DataCollection.quest.ResetCollection);

    [Category("Competition Data")]
    [DisplayName("Refresh Race")]
    [SortPriority(1)]
    public void RefreshRace() => Keep(() => Competition.LoadRace(0));

    /// <summary>Ends the weekly contest now with 22 points, whatever its state.</summary>
    [Category("Competition Data")]
    [DisplayName("End Weekly Contest")]
    [SortPriority(1)]
    public void EndWeeklyContest()
    {
        Competition.data.weeklyContest.score = 22;
        Competition.data.weeklyContest.endAt = TimeHelper.GetNowTimestamp(false);
        EventDispatcher.Raise(new WeeklyContestChangedEvent());
        Persist();
    }

    /// <summary>One contest point (while the contest has time left), then one more change event than the model raises.</summary>
    [Category("Competition Data")]
    [DisplayName("Add Weekly Contest Score")]
    [SortPriority(1)]
    public void AddWeeklyContestScore()
    {
        Competition.AddWeeklyContestScore(1);
        EventDispatcher.Raise(new WeeklyContestChangedEvent());
        Persist();
    }

    [Category("Competition Data")]
    [DisplayName("Add Win Streak Race Score")]
    [SortPriority(1)]
    public void AddWinStreakRaceScore() => Keep(() => Competition.AddWinStreakRaceScore(true));

    [Category("Task Data")]
    [DisplayName("Reset Daily Quests")]
    public void ResetWeeklyQuests() => Keep(DataCollection.quest.ResetDailyQuests);

    /// <summary>
    /// Makes a change to the save and writes it at once: during a level the save manager holds its automatic save
    /// back, and an edit made on the console must outlive a quit.
    /// </summary>
    private static void Keep(Action change)
    {
        change();
        Persist();
    }

    private static void Persist() => DataManager.Instance?.Save(true);

    private void SetBooster(IDs.Booster booster, int value) => Keep(() =>
    {
        Player.SetBooster(booster, value, "");
        DataManager?.SyncSharedVariables(booster);
    });

    private void SetPowerUp(IDs.PowerUp powerUp, int value) => Keep(() =>
    {
        Player.SetPowerUp(powerUp, value, "");
        DataManager?.SyncSharedVariables(powerUp);
    });

    private static async Task UploadProfileAsync()
    {
        if (!GameServer.Active || DataManager.Instance is not { } manager)
        {
            return;
        }

        // Written whatever the logging switch says: the tester asked for it.
        var reply = await manager.UploadProfileAsync();
        Log.Info($"UploadProfile: {reply ?? "no reply"}");
    }

    private static async Task DownloadProfileAsync()
    {
        var profile = await GameServer.DownloadProfileAsync();
        Log.Info($"DownloadProfile: {(profile is null ? "none" : FieldJson.Serialize(profile))}");
    }
}
