using Puddle.Scenes;

namespace Gloopvale.Ads;

/// <summary>
/// The game's single entry to advertising. For now it carries the notification the level loop and the save manager
/// hear when a rewarded ad's reward is handed over; the requests and their rules come with the start-up services.
/// </summary>
public sealed class AdsManager : Component
{
    /// <summary>The live instance, or none.</summary>
    public static AdsManager? instance;

    /// <summary>Raised just before a rewarded ad's done-callback: the reward was earned.</summary>
    public Action? onRewardedShowed;

    /// <summary>Raised just before an interstitial's done-callback.</summary>
    public Action? onInterstitialShowed;

    /// <summary>The first instance registers and stays across scenes; a later one removes its object.</summary>
    protected override void OnWake() => SingleInstance.Claim(ref instance, this, keepAcrossScenes: true);

    protected override void OnDestroy() => SingleInstance.Leave(ref instance, this);
}
