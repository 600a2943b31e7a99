using Gloopvale.Data;
using Gloopvale.UI;
using Puddle.Channels;
using Puddle.Maths;
using Puddle.Scenes;

namespace Gloopvale;

/// <summary>The level-start popup for now: it only builds the request for the player's level and raises it.</summary>
public class PopupStartGame : Component
{
    public Database? database;
    public ScriptableEventLoadStageParameter? onLoadStage;
    public PlayerModel? playerModel;
    public QuestsModel? questsModel;

    /// <summary>The pre-level power-up buttons.</summary>
    public List<PowerUpBtn> powerUpBtnList = [];

    /// <summary>The developer's custom level input; empty for the player's own level.</summary>
    public string customLoadParameter = "";

    /// <summary>
    /// Builds the request for the player's current stage (its looped level, the coin, bomb and collection spawns, the
    /// power-up burst), counts one more play and raises it.
    /// </summary>
    public LoadStageParameter? StartGame()
    {
        var levels = database?.allLevels ?? [];
        var player = (playerModel ?? SaveDataCollection.Instance.player).data;
        if (levels.Count == 0)
        {
            return null;
        }

        var stage = player.stage;
        var parameter = new LoadStageParameter
        {
            stageIndex = stage,
            levelDefinition = levels[StageManager.CalculateLoopedLevel(stage, levels.Count, StageManager.LOOP_START_INDEX)],
            powerUpBtnList = [.. powerUpBtnList],
            customLoadParameter = customLoadParameter,
        };
        if (string.IsNullOrEmpty(customLoadParameter))
        {
            if (player.Level >= Constants.LEVEL_UNLOCK_COLLECTION)
            {
                var quests = (questsModel ?? SaveDataCollection.Instance.quest).data;
                parameter.specialSpawns.Add(new SpecialEdibleSpawn { collectionDatabaseIndex = quests.collection.itemIdx, spawnCount = Rng.Range(4, 7) });
            }

            if (stage > 1)
            {
                parameter.specialSpawns.Add(new SpecialEdibleSpawn { edibleID = "Coin", spawnCount = Rng.Range(6, 8) });
            }

            var bomb = ABTestManager.Instance?.BombFeature.Value;
            if (stage > 24 && bomb is { bombEnable: true })
            {
                var isAdGroup = player.currentUserAttributionGroupIndex == 1;
                parameter.specialSpawns.Add(new SpecialEdibleSpawn
                {
                    edibleID = BoomEdible.BombId,
                    spawnCount = parameter.levelDefinition.GetBombCount(isAdGroup),
                    coverAreaPercent = bomb.marginSpawnRatio,
                    bombTierConfigs = bomb.bombTierConfigs,
                });
            }

            parameter.powerSpawnUpCount = stage <= 18 ? 0 : Math.Min(player.winStreak, 3);
        }

        player.countPlays++;
        onLoadStage?.Raise(parameter);
        return parameter;
    }
}
