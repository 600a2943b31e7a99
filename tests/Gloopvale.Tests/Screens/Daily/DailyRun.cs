using Gloopvale.Data;
using Gloopvale.Tests.Screens.Rewards;
using Vessik.Data.JObject;

namespace Gloopvale.Tests.Screens.Daily;

/// <summary>The reward run with the texts loaded and the calendar's inputs at hand: the session's day and streak, the bonus record, the level.</summary>
internal sealed class DailyRun : IDisposable
{
    public const int TODAY = 10;

    public DailyRun()
    {
        Gloopvale.Localization.LocalizationsManager.Init(Gloopvale.Localization.LocalizationsManager.DefaultLanguage);
        Session.data.days = TODAY;
        Session.data.daysStreak = 3;
    }

    public RewardRun Run { get; } = new();

    public SessionModel Session => SaveDataCollection.Instance.session;

    public RewardModel Rewards => SaveDataCollection.Instance.reward;

    /// <summary>At the level, with <paramref name="claimedDays"/> bonuses of the week claimed, the last one yesterday (or today).</summary>
    public void Set(int level, int claimedDays, bool claimedToday = false)
    {
        Run.Player.stage = level - 1;
        var daily = Rewards.data.dailyRw;
        daily.days = claimedDays;
        daily.group = 1;
        daily.dayClaimed = claimedDays == 0 ? 0 : claimedToday ? TODAY : TODAY - 1;
    }

    public void Dispose() => Run.Dispose();
}
