using System.Collections;
using Gloopvale.Audio;
using Gloopvale.Config;
using Gloopvale.Data;
using Gloopvale.Localization;
using Puddle.Particles;
using Puddle.Scenes;
using Puddle.Services;
using Puddle.Services.Device;
using Puddle.Timing;
using Puddle.UI;
using Vessik.UI;

namespace Gloopvale.Screens.Rewards;

/// <summary>
/// What both reward popups do to show rewards: a pool of views under a circle arranger, filled from a reward list
/// (skins left out: they have a reveal of their own) and spread out of the centre onto the circle.
/// </summary>
public static class RewardReveal
{
    /// <summary>The pause after the views have landed before a tap may close the popup.</summary>
    public const float SETTLE_SECONDS = 1f;

    /// <summary>The reveal sound of the game's sound manager.</summary>
    public const int REVEAL_SFX = SfxIDs.Complete;

    /// <summary>A text of the common table, loading the table first when nothing has loaded it yet.</summary>
    public static string CommonText(int id, params object?[] args)
    {
        if (LocalizationCommon.Count == 0)
        {
            LocalizationCommon.Init();
        }

        return (args.Length == 0 ? LocalizationCommon.Get(id) : LocalizationCommon.Get(id, args)).ToString();
    }

    /// <summary>Every view back in the pool: hidden.</summary>
    public static void ReturnAll(List<RewardView> pool)
    {
        ArgumentNullException.ThrowIfNull(pool);
        foreach (var view in pool)
        {
            if (view.IsAlive())
            {
                view.SceneObject.SetActive(false);
            }
        }
    }

    /// <summary>Plays the burst effect and the reveal sound.</summary>
    public static void PlayOpenEffect(Emitter? effect)
    {
        if (effect is not null)
        {
            effect.SceneObject.SetActive(true);
            effect.Play();
        }

        AudioPlayer.Instance?.PlaySFX(REVEAL_SFX);
    }

    /// <summary>
    /// Shows each reward but skins in a view taken from the pool (a copy of the first when the pool runs out), puts
    /// them at the arranger's centre and spreads them onto its circle; ends when the last has landed.
    /// </summary>
    public static IEnumerator Spread(List<RewardView> pool, UICircleArranger? arranger, IReadOnlyList<RewardConfig> rewards, PlayerData? player)
    {
        ArgumentNullException.ThrowIfNull(pool);
        ArgumentNullException.ThrowIfNull(rewards);
        if (arranger is null || rewards.Count == 0)
        {
            yield break;
        }

        var used = 0;
        foreach (var reward in rewards)
        {
            if (reward.rwType == IDs.RwType.r_Skin)
            {
                continue;
            }

            var view = Take(pool, arranger, used++);
            if (view is null)
            {
                continue;
            }

            view.Init(reward);
            view.SceneObject.SetActive(true);
            if (view.Transform is UiRect rect)
            {
                rect.AnchoredPosition = System.Numerics.Vector2.Zero;
            }
        }

        if (player?.hapticOn == true)
        {
            ServiceSet.Current?.Haptics.Play(HapticKind.LightImpact);
        }

        if (used == 0)
        {
            yield break;
        }

        var landed = false;
        arranger.ArrangeFromCenterWithTween(() => landed = true);
        yield return Wait.Until(() => landed);
    }

    private static RewardView? Take(List<RewardView> pool, UICircleArranger arranger, int index)
    {
        if (index < pool.Count)
        {
            var view = pool[index];
            view.Transform.SetParent(arranger.Transform, false);
            return view;
        }

        if (pool.Count == 0)
        {
            return null;
        }

        var copy = EngineObject.Instantiate(pool[0], arranger.Transform, false);
        pool.Add(copy);
        return copy;
    }
}
