using Vessik.Data.JObject;

namespace Vessik.Tests.Data.JObject;

/// <summary>A model that writes every hook it is given into its collection's call list, as "key:hook".</summary>
public abstract class RecordingModel<T> : JObjectModel<T>
    where T : JObjectData, new()
{
    public List<string> calls = [];

    /// <summary>The offline seconds of every resume.</summary>
    public List<int> resumes = [];

    /// <summary>The offline seconds of every post-load.</summary>
    public List<int> postLoads = [];

    public override void Init() => calls.Add(key + ":init");

    public override void OnPause(bool pause, int utcNowTimestamp, int offlineSeconds)
    {
        calls.Add(key + (pause ? ":pause" : ":resume"));
        if (!pause)
        {
            resumes.Add(offlineSeconds);
        }
    }

    public override void OnPostLoad(int utcNowTimestamp, int offlineSeconds)
    {
        calls.Add(key + ":postload");
        postLoads.Add(offlineSeconds);
    }

    public override void OnUpdate(float deltaTime) => calls.Add(key + ":update");

    public override void OnPreSave(int utcNowTimestamp) => calls.Add(key + ":presave");

    public override void OnRemoteConfigFetched() => calls.Add(key + ":fetched");
}

public sealed class PlayerModel : RecordingModel<PlayerRecord>
{
}

public sealed class QuestModel : RecordingModel<QuestRecord>
{
}

/// <summary>The session model, also writing its hooks into the shared call list.</summary>
public sealed class RecordingSessionModel : SessionModel
{
    public List<string> calls = [];

    public override void Init() => calls.Add(key + ":init");

    public override void OnPostLoad(int utcNowTimestamp, int offlineSeconds)
    {
        calls.Add(key + ":postload");
        base.OnPostLoad(utcNowTimestamp, offlineSeconds);
    }

    public override void OnPause(bool pause, int utcNowTimestamp, int offlineSeconds)
    {
        calls.Add(key + (pause ? ":pause" : ":resume"));
        base.OnPause(pause, utcNowTimestamp, offlineSeconds);
    }

    public override void OnUpdate(float deltaTime)
    {
        calls.Add(key + ":update");
        base.OnUpdate(deltaTime);
    }

    public override void OnPreSave(int utcNowTimestamp)
    {
        calls.Add(key + ":presave");
        base.OnPreSave(utcNowTimestamp);
    }

    public override void OnRemoteConfigFetched() => calls.Add(key + ":fetched");
}

/// <summary>
/// A save of three models: the session, "Player" (with a default record) and a quest model under its type's name.
/// It counts its saves and when they happened, in seconds of real time since start-up.
/// </summary>
public sealed class TestCollection : JObjectModelCollection
{
    public readonly List<string> calls = [];
    public readonly List<double> saveTimes = [];
    public PlayerModel player = new();
    public QuestModel quest = new();
    public PlayerRecord? playerDefault = new() { coins = 100, name = "Gloop" };

    public TestCollection()
    {
        session = new RecordingSessionModel { calls = calls };
        player.calls = calls;
        quest.calls = calls;
    }

    public int Saves => saveTimes.Count;

    public override void Load()
    {
        base.Load();
        CreateModel(player, "Player", playerDefault);
        CreateModel(quest, null);
    }

    public override void Save()
    {
        base.Save();
        saveTimes.Add(Puddle.Timing.GameTime.RealtimeSinceStartup);
    }
}

/// <summary>The save manager over <see cref="TestCollection"/>.</summary>
public sealed class TestManager : JObjectDBManagerV2<TestCollection>
{
    public void Use(TestCollection collection) => m_dataCollection = collection;

    public float Countdown => m_saveCountdown;
}
