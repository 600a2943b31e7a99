using Cindrals.Runtime.SDKs;
using Gloopvale.Ads;
using Gloopvale.Analytics;
using Gloopvale.Config;
using Gloopvale.Data;
using Newtonsoft.Json.Linq;
using Puddle.Scenes;
using Puddle.Services;
using Puddle.Services.Ads;
using Puddle.Testing;
using Puddle.Timing;

namespace Gloopvale.Tests.Ads;

/// <summary>
/// The ads manager started on the local ads service, with an analytics sender, as the boot starts it: interstitials
/// switched on remotely, the units of the shipped Android entry, and a card the player closes at a chosen second.
/// </summary>
public sealed class AdsRig : IDisposable
{
    private readonly Vessik.IPInfo m_location = Vessik.WebRequestHelper.ipInfo;

    /// <param name="closeAt">The seconds left on the card's countdown when the player closes it (0: watched out).</param>
    /// <param name="banner">Whether the local network fills banners.</param>
    public AdsRig(int closeAt = 0, bool banner = false)
    {
        Data = new Gloopvale.Tests.Data.DataRun();
        Card = new ClosingCard(closeAt);
        Ads = new LocalAds(Card, banner);
        ServiceSet.Current = ServiceSet.Current!.With(ads: Ads);
        Remote.fullads_enable = 1;

        var managers = new SceneObject("Managers");
        managers.AddComponent<TrackerController>();
        Manager = new SceneObject("AdsManager").AddComponent<AdsManager>();
        Host.AdvanceUntil(() => TrackerController.Instance!.firebaseIsReady, 1, "the sender's dependency answer");
    }

    /// <summary>The run with its save manager started, so the player record is loaded.</summary>
    public Gloopvale.Tests.Data.DataRun Data { get; }

    public HeadlessHost Host => Data.Host;

    public LocalAds Ads { get; }

    public ClosingCard Card { get; }

    public AdsManager Manager { get; }

    public RemoteConfigCollection Remote => DataConfigCollection.Instance.remote;

    public PlayerData Player => Data.Player;

    /// <summary>Starts the SDK with the shipped Android units and runs until the first interstitial and rewarded ad have loaded.</summary>
    public void Start()
    {
        Manager.InitMaxSDK(IDsConfig.Instance.GetPlatformIDs(IDsConfig.Platform.Android));
        Host.AdvanceUntil(
            () => Ads.IsReady(AdFormat.Interstitial, Manager.InterstitialAdUnitId) && Ads.IsReady(AdFormat.Rewarded, Manager.RewardedAdUnitId),
            5,
            "the first loads");
    }

    public static List<JObject> Events(string name) => AnalyticsFile.Events(name);

    public static List<JObject> Lines(string kind) => AnalyticsFile.Lines(kind);

    /// <summary>The "ad_track" records of one format and step.</summary>
    public static List<JObject> Records(string format, string action) =>
        [.. Events("ad_track").Where(p => (string?)p["ad_format"] == format && (string?)p["action_name"] == action)];

    /// <summary>Puts the device in a country, as the location service would.</summary>
    public static void InCountry(string country) => Vessik.WebRequestHelper.UseIpInfo(new Vessik.IPInfo { country = country });

    /// <summary>Runs frames until the real time since start reaches <paramref name="seconds"/>.</summary>
    public void RunTo(double seconds)
    {
        while (GameTime.RealtimeSinceStartup < seconds)
        {
            Host.Advance();
        }
    }

    public void Dispose()
    {
        Vessik.WebRequestHelper.UseIpInfo(m_location);
        AdsManager.actionFullAds = null;
        AdsManager.actionRewarded = null;
        AdsManager.InterstitialCount = 0;
        Data.Dispose();
    }

    /// <summary>An advert card the player closes when its countdown shows <c>closeAt</c> seconds left.</summary>
    public sealed class ClosingCard(int closeAt) : IAdPresenter
    {
        private Action? m_close;

        public int Opened { get; private set; }

        public void Open(AdFormat format, string placement, Action closePressed)
        {
            Opened++;
            m_close = closePressed;
        }

        public void SetSecondsLeft(int seconds)
        {
            if (seconds == closeAt)
            {
                m_close?.Invoke();
            }
        }

        public void Close()
        {
        }

        public void SetBanner(bool visible, float height)
        {
        }
    }
}
