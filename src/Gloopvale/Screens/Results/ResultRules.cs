using System.Numerics;
using Gloopvale.Ads;
using Gloopvale.Data;
using Puddle.Audio;
using Puddle.Rendering;
using Puddle.UI;
using Position = Gloopvale.ABTestManager.UserAttributionConfig.IntertitialPosition;

namespace Gloopvale.Screens.Results;

/// <summary>What the result panels share: the HUD's fade, their sounds at the camera and the interstitial that ends a level.</summary>
public static class ResultRules
{
    /// <summary>The interstitial's placement when a level ends.</summary>
    public const string END_STAGE_PLACEMENT = "FA_EndStage";

    /// <summary>Shows or hides the HUD under the result panels (its group's alpha).</summary>
    public static void SetHudAlpha(GameplayUI? hud, float alpha)
    {
        if (hud is null || hud.IsDestroyed)
        {
            return;
        }

        var group = hud.SceneObject.GetComponent<UiGroup>() ?? hud.SceneObject.AddComponent<UiGroup>();
        group.Alpha = alpha;
    }

    /// <summary>Plays a result sound at the main camera, at full volume.</summary>
    public static void PlayAtCamera(SoundClip? clip) =>
        AudioLibrary.PlayClipAtPoint(clip, Camera.Main?.Transform.Position ?? Vector3.Zero);

    /// <summary>
    /// Asks for the end-of-level interstitial when the scenario allows one at <paramref name="position"/> for the
    /// stage; the ad's done-callback counts it. The caller does not wait for it.
    /// </summary>
    public static void RequestInterstitial(Position position, int stage, PlayerData player)
    {
        ArgumentNullException.ThrowIfNull(player);
        var rules = ABTestManager.Instance?.UserAttribution.Value ?? ABTestManager.UserAttributionConfig.Template();
        if (rules.CanShowInterstitial(position, stage))
        {
            AdsManager.instance?.ShowAdUnit(() => player.interitialAdCount++, END_STAGE_PLACEMENT, false);
        }
    }
}
