using Gloopvale.Config;
using Puddle;
using Puddle.Assets;
using Puddle.Json;
using Puddle.Scenes;
using Vessik.Service;

namespace Gloopvale;

/// <summary>
/// The switchboard between remote configuration and the game's variants: six tests, each on one remote key, refreshed
/// at every fetch (an enabled test takes the remote value, a disabled one its default), and the monetisation
/// scenario of the player's attribution group that every ad and reward limit reads.
/// </summary>
public sealed partial class ABTestManager : Component
{
    /// <summary>The catalogue key of the tests' content.</summary>
    public const string SETTINGS_KEY = "ABTestSet";

    private static ABTestManager? m_instance;
    private static UserAttributionConfig? m_template;

    public ABTest<BombConfig> BombFeature = new();
    public ABTest<int> NewStageTimeLimitFeature = new();

    /// <summary>1 selects the second camera set-up and the lower speed factor.</summary>
    public ABTest<int> CameraAngleFeature = new();
    public ABTest<UserAttributionConfig> UserAttribution = new();
    public ABTest<int> Banner = new();

    /// <summary>Spikes are placed only at 1 or more.</summary>
    public ABTest<int> Spike = new();

    [NonSerialized]
    private List<IABTest> m_ABTests = [];

    /// <summary>The live instance, or none.</summary>
    public static ABTestManager? Instance => m_instance.IsAlive() ? m_instance : null;

    /// <summary>
    /// The scenario of the player's group now. With no manager, or no record at all, the template's, so that no
    /// reader is left without one.
    /// </summary>
    public static UserAttributionConfigScenario Scenario =>
        (Instance?.UserAttribution.Value ?? (m_template ??= UserAttributionConfig.Template())).GetScenario();

    /// <summary>The online rewards are on.</summary>
    public static bool OnlineRewardEnabled => Scenario.free_coin_bonus_enable == 1;

    /// <summary>Rewarded offers in the shop and the life refill are on.</summary>
    public static bool AdRewardEnabled => Scenario.shop_rwad_enable == 1;

    /// <summary>Live-ops rewards may be doubled.</summary>
    public static bool X2RewardEnabled => Scenario.double_reward_liveops_enable == 1;

    /// <summary>The end-of-level wheel's outer multiplier; below 2 it is 1.</summary>
    public static int MultipleEndGameCoin => Scenario.multiple_end_game_coin < 2 ? 1 : Scenario.multiple_end_game_coin;

    /// <summary>The player level from which the menu shows the banner.</summary>
    public static int LevelShowBanner => Scenario.level_show_banner;

    /// <summary>Items one rewarded ad grants in the buy popup; 3 when not set.</summary>
    public static int RewardedADBoosterValue => Scenario.rewarded_ad_booster_value <= 0 ? 3 : Scenario.rewarded_ad_booster_value;

    /// <summary>The tests in their fixed order.</summary>
    public IReadOnlyList<IABTest> Tests => m_ABTests;

    /// <summary>
    /// Makes the manager on a new object with the tests of <see cref="SETTINGS_KEY"/> from the running asset library;
    /// a later call destroys its own object, as any second instance does.
    /// </summary>
    public static ABTestManager Create()
    {
        var settings = AssetLibrary.Current.LoadResident<ABTestSet>(SETTINGS_KEY)
            ?? throw new InvalidOperationException($"the A/B tests '{SETTINGS_KEY}' could not be loaded");
        var obj = new SceneObject("ABTestManager");
        obj.SetActive(false);
        var manager = obj.AddComponent<ABTestManager>();
        manager.Wire(settings);
        obj.SetActive(true);
        return manager;
    }

    /// <summary>Takes each test's key, switch, default and starting value from the content (copies, so the asset stays as loaded).</summary>
    public void Wire(ABTestSet settings)
    {
        BombFeature = Copy(settings.BombFeature);
        NewStageTimeLimitFeature = Copy(settings.NewStageTimeLimitFeature);
        CameraAngleFeature = Copy(settings.CameraAngleFeature);
        UserAttribution = Copy(settings.UserAttribution);
        Banner = Copy(settings.Banner);
        Spike = Copy(settings.Spike);
        FillTests();
    }

    /// <summary>
    /// Each fetch: every test in order starts from its default when enabled, then takes the remote value, or goes
    /// back to its default when disabled. A test that throws ends the pass; the exception goes to the raiser.
    /// </summary>
    public void OnRemoteConfigFetched()
    {
        foreach (var test in m_ABTests)
        {
            test.Init();
            if (test.Enable)
            {
                test.Fetch();
            }
            else
            {
                test.ResetDefaults();
            }
        }
    }

    /// <summary>
    /// What editing the values does: the bomb and scenario tests take their defaults from the stored remote
    /// backup under their keys. A key the backup does not hold, or holds unreadable, keeps the default it had.
    /// </summary>
    public void ReloadDefaultsFromBackup()
    {
        ReloadDefault(BombFeature);
        ReloadDefault(UserAttribution);
    }

    protected override void OnWake()
    {
        if (!SingleInstance.Claim(ref m_instance, this, keepAcrossScenes: true))
        {
            return;
        }

        VFirebaseRemote.OnFetched += OnRemoteConfigFetched;
        FillTests();

        // The boot fetches before the game scene makes this manager: take what that fetch brought, or no remote
        // value would reach the tests until a later fetch.
        if (VFirebaseRemote.Fetched)
        {
            OnRemoteConfigFetched();
        }
    }

    protected override void OnDestroy()
    {
        VFirebaseRemote.OnFetched -= OnRemoteConfigFetched;
        SingleInstance.Leave(ref m_instance, this);
    }

    private static void ReloadDefault<T>(ABTest<T> test)
        where T : class
    {
        if (VFirebaseRemote.GetBackUpValue(test.firebaseKey) is { Length: > 0 } text
            && VFirebaseRemote.GetReturnValue<T>(text) is { } value)
        {
            test.DefaultValue = value;
        }
    }

    private static ABTest<T> Copy<T>(ABTest<T> test) =>
        JsonText.Deserialize<ABTest<T>>(JsonText.Serialize(test)) ?? new ABTest<T>();

    private void FillTests() =>
        m_ABTests = [BombFeature, NewStageTimeLimitFeature, CameraAngleFeature, UserAttribution, Banner, Spike];
}
