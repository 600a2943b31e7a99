using Gloopvale.Data;
using Puddle.Json;
using Vessik;

namespace Gloopvale;

public sealed partial class ABTestManager
{
    /// <summary>The three monetisation scenarios; the player's attribution group picks one.</summary>
    [Serializable]
    public partial class UserAttributionConfig
    {
        public UserAttributionConfigScenario Blended = new();
        public UserAttributionConfigScenario Ads = new();
        public UserAttributionConfigScenario IAP = new();

        /// <summary>Where an interstitial would show.</summary>
        public enum IntertitialPosition
        {
            Win = 0,
            Lose = 1,
            Quit = 2,
            Return = 3,
        }

        /// <summary>The scenario of the player's group: 2 the purchase one, 1 the ad one, anything else (or no save yet) blended.</summary>
        public UserAttributionConfigScenario GetScenario() =>
            ScenarioFor(SaveDataCollection.Instance.player.data?.currentUserAttributionGroupIndex ?? 0);

        /// <summary>The scenario of an attribution group.</summary>
        public UserAttributionConfigScenario ScenarioFor(int groupIndex) => groupIndex switch
        {
            2 => IAP,
            1 => Ads,
            _ => Blended,
        };

        /// <summary>
        /// Whether an interstitial may show at a position for a player with <paramref name="level"/> completed
        /// stages: never below the scenario's start level; then at a win, or anywhere when its position rule is not 0.
        /// </summary>
        public bool CanShowInterstitial(IntertitialPosition position, int level)
        {
            var scenario = GetScenario();
            if (level < scenario.inter_start_level)
            {
                return false;
            }

            return scenario.inter_position != 0 || position == IntertitialPosition.Win;
        }

        /// <summary>Writes the template configuration (one scenario for all three groups) to the log as indented JSON.</summary>
        public static void PrintDefault()
        {
            var config = Template();
            Debug.Log(JsonText.Serialize(config, JsonTextOptions.Pretty));
        }

        /// <summary>The template: every group on the same scenario of the template values.</summary>
        public static UserAttributionConfig Template()
        {
            var scenario = new UserAttributionConfigScenario
            {
                inter_start_level = 30,
                inter_cooldown = 90,
                rwad_endgame_limit = 9999,
                booster_rwad_enable = 1,
                booster_rwad_limit_daily = 9999,
                shop_rwad_enable = 1,
                revive_rwad_enable = 1,
                revive_rwad_litmit_daily = 9999,
                revive_price = 90,
                revive_bonus_time = 60,
                inter_position = 0,
                free_coin_bonus_enable = 0,
                double_reward_liveops_enable = 1,
            };
            return new UserAttributionConfig { Blended = scenario, Ads = scenario, IAP = scenario };
        }
    }
}
