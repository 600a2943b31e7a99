namespace Vessik.Data.JObject;

/// <summary>
/// The session record: session counts (total, today, this week, this month), days played and the current streak,
/// active time, the last and first active times and the versions that installed and last saved the data.
/// </summary>
public class SessionData : JObjectData
{
    /// <summary>[0] total, [1] today, [2] this week, [3] this month.</summary>
    public int[] sessions = new int[4];

    /// <summary>Local calendar days on which a new day was counted.</summary>
    public int days;

    /// <summary>Consecutive local days with at least one session, ending today.</summary>
    public int daysStreak;

    /// <summary>Seconds of scaled frame time while the game ran.</summary>
    public float activeTime;

    /// <summary>Unix seconds (UTC) of the last save or resume; 0 = never.</summary>
    public int lastActive;

    /// <summary>Unix seconds (UTC) of the first post-load; 0 = not yet.</summary>
    public int firstActive;

    /// <summary>The version text ("version.code") of the build that first saved the record.</summary>
    public string installVersion = "";

    /// <summary>The version text of the build that saved it last.</summary>
    public string updateVersion = "";

    public int SessionsTotal
    {
        get => sessions[0];
        set => sessions[0] = value;
    }

    public int SessionsDaily
    {
        get => sessions[1];
        set => sessions[1] = value;
    }

    public int SessionsWeekly
    {
        get => sessions[2];
        set => sessions[2] = value;
    }

    public int SessionsMonthly
    {
        get => sessions[3];
        set => sessions[3] = value;
    }

    /// <summary>Reads the stored record; a missing or short counter array starts again from four zeros.</summary>
    public override bool Load()
    {
        var loaded = base.Load();
        if (sessions is null || sessions.Length < 4)
        {
            sessions = new int[4];
        }

        return loaded;
    }
}
