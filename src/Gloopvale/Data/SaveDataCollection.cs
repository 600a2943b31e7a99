using Puddle;
using Puddle.Assets;
using Vessik.Data.JObject;

namespace Gloopvale.Data;

/// <summary>
/// The game's saved models, created in this order on their documents: the session (by the framework), the player
/// ("Player", from the fresh install's record when none is stored), rewards ("DailyReward"), quests ("Quest") and
/// competitions ("Competition").
/// </summary>
public sealed class SaveDataCollection : JObjectModelCollection
{
    public const string ASSET_NAME = "SaveDataCollection";

    private static SaveDataCollection? s_instance;
    private static Engine? s_run;

    public readonly PlayerModel player;
    public readonly RewardModel reward;
    public readonly QuestsModel quest;
    public readonly CompetitionModel competition;

    /// <summary>The models wired to each other as the collection is authored.</summary>
    public SaveDataCollection(Database database)
    {
        Name = ASSET_NAME;
        player = new PlayerModel(database);
        reward = new RewardModel { playerData = player, sessionData = session };
        quest = new QuestsModel(session, reward, player);
        competition = new CompetitionModel(player, reward);
    }

    /// <summary>The run's collection, made on first use over the content catalogue and kept until the engine stops.</summary>
    public static SaveDataCollection Instance
    {
        get
        {
            if (s_instance is null || !ReferenceEquals(s_run, Engine.Current))
            {
                var database = AssetLibrary.Current.LoadResident<Database>("Database")
                    ?? throw new InvalidOperationException("the content catalogue 'Database' could not be loaded");
                s_instance = new SaveDataCollection(database);
                s_run = Engine.Current;
            }

            return s_instance;
        }
    }

    /// <summary>The framework's load (a new model list with the session model first), then the game's models in order.</summary>
    public override void Load()
    {
        base.Load();
        CreateModel(player, "Player", PlayerData.CreateDefault());
        CreateModel(reward, "DailyReward", null);
        CreateModel(quest, "Quest", null);
        CreateModel(competition, "Competition", null);
    }
}
