using Gloopvale.Data;
using Puddle.Assets;
using Vessik.Data.JObject;

namespace Gloopvale.Tests.Data;

/// <summary>
/// The session, player and reward models on their documents in a run of the game, made as the game's save makes
/// them: the player from the default record when none is stored. Events of the given types are recorded.
/// </summary>
public sealed class SaveRun : IDisposable
{
    private Models m_models = null!;

    public SaveRun(string? settings = null)
    {
        Game = new GameRun(settings: settings);
        Load();
    }

    public GameRun Game { get; }

    public PlayerModel Player => m_models.player;

    public PlayerData PlayerData => m_models.player.data;

    public RewardModel Reward => m_models.reward;

    public RewardData RewardData => m_models.reward.data;

    public SessionModel Session => m_models.session;

    /// <summary>Writes every document and flushes, as the save manager does.</summary>
    public void Save() => m_models.Save();

    /// <summary>Saves (unless told not to), quits and relaunches on the same data folder, loading the models again.</summary>
    public void Restart(bool save = true)
    {
        if (save)
        {
            Save();
        }

        Game.Restart();
        Load();
    }

    public void Dispose() => Game.Dispose();

    private void Load()
    {
        m_models = new Models(AssetLibrary.Current.LoadAsync<Database>("Database").WaitForCompletion()!);
        m_models.Load();
        m_models.PostLoad();
    }

    private sealed class Models(Database database) : JObjectModelCollection
    {
        public readonly PlayerModel player = new(database);
        public readonly RewardModel reward = new();

        public override void Load()
        {
            base.Load();
            CreateModel(player, "Player", PlayerData.CreateDefault());
            reward.playerData = player;
            reward.sessionData = session;
            CreateModel(reward, "DailyReward", null);
        }
    }
}
