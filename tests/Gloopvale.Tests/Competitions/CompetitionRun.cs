using Gloopvale.Data;
using Gloopvale.Tests.Data;
using Puddle.Testing;
using Vessik;

namespace Gloopvale.Tests.Competitions;

/// <summary>A run of the game's save with the competitions' model, its wall clock set by hand on the local calendar.</summary>
public sealed class CompetitionRun : IDisposable
{
    private readonly DataRun m_run;

    public CompetitionRun(int level, DateTime local, TimeZoneInfo? zone = null)
    {
        m_run = new DataRun(timeZone: zone);
        m_run.SetLevel(level);
        SetLocal(local);
    }

    public CompetitionModel Model => m_run.Save.competition;

    public CompetitionData Data => Model.data;

    public PlayerData Player => m_run.Player;

    public HeadlessHost Host => m_run.Host;

    /// <summary>The local-clock time stamp of a local calendar time.</summary>
    public static int Stamp(DateTime local) => TimeHelper.DateTimeToUnixTimestampInt(local);

    /// <summary>Moves the wall clock to a local calendar time of the run's zone.</summary>
    public void SetLocal(DateTime local)
    {
        var zone = Host.WallClock.LocalTimeZone;
        var offset = zone.GetUtcOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified));
        Host.WallClock.SetUtcNow(new DateTimeOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), offset));
    }

    public void Dispose() => m_run.Dispose();
}
