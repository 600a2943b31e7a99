using Gloopvale.Config;
using Puddle;
using Puddle.Maths;
using Vessik;

namespace Gloopvale.Data;

public sealed partial class CompetitionModel
{
    /// <summary>The first hour of the world and country boards, on the local calendar.</summary>
    public static readonly DateTime BOARD_EPOCH = new(2025, 2, 1);

    /// <summary>The world board's seed; every run draws the same world.</summary>
    public const int WORLD_BOARD_SEED = 1000;

    /// <summary>A world bot joins every hour since the epoch.</summary>
    public const int WORLD_BOT_INTERVAL = 3600;

    /// <summary>A country bot counts for every 6 hours since the epoch, and starts 8 hours after the one before.</summary>
    public const int COUNTRY_BOTS_EVERY_HOURS = 6;

    public const int COUNTRY_BOT_INTERVAL = 28800;

    // Built on the first request of a run; the country board keeps the code it was first built for.
    private List<LeaderboardRecordData>? m_worldLeaderboardBotsCache;
    private List<LeaderboardRecordData>? m_regionLeaderboardBotsCache;

    /// <summary>The contest's nine bots, regenerated from its seed; past the week's end they keep their final scores.</summary>
    public List<LeaderboardRecordData> GetWeeklyContestBotRecords()
    {
        if (Level < Constants.LEVEL_UNLOCK_LEADERBOARD)
        {
            return [];
        }

        var contest = data.weeklyContest;
        var start = TimeHelper.UnixTimestampToDateTime(contest.startAt);
        var end = TimeHelper.UnixTimestampToDateTime(contest.endAt);
        Rng.Seed(contest.randomSeed);
        return CreateLeaderboardBots(WEEKLY_LEADERBOARD_TOTAL_BOTS, start, end, 0, true, 0, WebRequestHelper.ipInfo.country);
    }

    /// <summary>
    /// Bots that earn a point per 330 to 660 s spent in their own active hours of their own active week days, from
    /// their start (the start date plus an offset that grows by <paramref name="secondsOffsetInc"/> a bot) to now, or
    /// to the end date once it passed. Without a country each bot is of a random one. Bots without points are dropped
    /// unless <paramref name="includeZero"/>. Draws from the shared generator, which the caller seeds.
    /// </summary>
    public List<LeaderboardRecordData> CreateLeaderboardBots(int totalBots, DateTime startDate, DateTime? endDate = null, int secondsOffsetInc = 0,
        bool includeZero = false, int pMaxScore = 0, string? countryCode = "")
    {
        var now = LocalNow().now;
        if (endDate is { } stop && now > stop)
        {
            now = stop;
        }

        var bots = new List<LeaderboardRecordData>(Math.Max(totalBots, 0));
        var avatars = AssetsCollection.Instance.avatar;
        var offset = 0L;
        for (var b = 1; b <= totalBots; b++)
        {
            var code = string.IsNullOrEmpty(countryCode) ? VUtil.GetRandomCountryCode() : countryCode;
            var bot = new LeaderboardRecordData { Id = "#" + b, Name = NameGenerator.GenerateDisplayName(code) };
            bot.Avatar = Rng.Range(0, avatars.avatars.Count);
            bot.AvatarFrame = Rng.Range(0, avatars.frameIcons.Count);

            // Whole seconds per level, used as a float as the board has always scored.
            float pace = (int)MathF.Round(Rng.Value * BOT_AVR_TIME_PER_LVL, MidpointRounding.ToEven) + BOT_AVR_TIME_PER_LVL;
            var days = TimeHelper.GetRandomDayOfWeeks();
            var hours = TimeHelper.GetRandomHours(2);
            var botStart = startDate.AddSeconds(offset);
            var score = Points(TimeHelper.CalcSecondsPassed(botStart, now, days, hours), pace);

            // The cap is drawn for every bot, even where the end date's score replaces it, so later draws stay put.
            var cap = pMaxScore is >= 1 and <= MAX_SCORE ? pMaxScore : Rng.Range(100, MAX_SCORE);
            if (endDate is { } end && end > botStart)
            {
                cap = Points(TimeHelper.CalcSecondsPassed(botStart, end, days, hours), pace);
            }

            if (cap >= 1 && score > cap)
            {
                bot.Score = cap;
                bots.Add(bot);
            }
            else if (score > 0 || includeZero)
            {
                bot.Score = score;
                bots.Add(bot);
            }

            offset += secondsOffsetInc;
        }

        return bots;
    }

    /// <summary>The contest's standings: its bots and the player's row (appended last), sorted; the player's place is stored.</summary>
    public (LeaderboardRecordData? player, List<LeaderboardRecordData>? list) GetWeeklyContestRecords()
    {
        if (Level < Constants.LEVEL_UNLOCK_LEADERBOARD)
        {
            return (null, null);
        }

        var player = PlayerRecord(data.weeklyContest.score);
        var list = GetWeeklyContestBotRecords();
        list.Add(player);
        RankStandings(list, data.weeklyContest);
        return (player, list);
    }

    /// <summary>
    /// Pays the rewards of the ended contest's place, marks it rewarded and starts this week's contest with its time
    /// left. A contest still running is never claimed: starting this week's again would throw its points away.
    /// </summary>
    public RewardConfig[]? ClaimWeeklyContestRewards()
    {
        var stamp = LocalNow().stamp;
        if (Level < Constants.LEVEL_UNLOCK_LEADERBOARD || data.weeklyContest.endAt > stamp)
        {
            return null;
        }

        var rewards = GetWeeklyContestRewards();
        if (rewards is not null)
        {
            m_rewardModel?.ClaimRewards("weekly_leaderboard", rewards);
        }

        data.weeklyContest.Rewarded = true;
        CreateWeeklyContest();
        data.weeklyContest.Duration = data.weeklyContest.endAt - stamp;
        return rewards;
    }

    /// <summary>The world board's bots: one an hour since the epoch, each of its own country; built once a run.</summary>
    public List<LeaderboardRecordData> GetGlobalLeaderboardBots()
    {
        if (m_worldLeaderboardBotsCache is not null)
        {
            return m_worldLeaderboardBotsCache;
        }

        if (Level < Constants.LEVEL_UNLOCK_LEADERBOARD)
        {
            return [];
        }

        Rng.Seed(WORLD_BOARD_SEED);
        m_worldLeaderboardBotsCache = CreateLeaderboardBots(HoursSinceBoardEpoch(), BOARD_EPOCH, null, WORLD_BOT_INTERVAL, false, 0, null);
        return m_worldLeaderboardBotsCache;
    }

    /// <summary>
    /// The country board's bots, seeded by the country code (the system language's country when there is none);
    /// built once a run, for the code of the first request.
    /// </summary>
    public List<LeaderboardRecordData> GetCountryLeaderboardBots(string? countryCode)
    {
        if (m_regionLeaderboardBotsCache is not null)
        {
            return m_regionLeaderboardBotsCache;
        }

        if (Level < Constants.LEVEL_UNLOCK_LEADERBOARD)
        {
            return [];
        }

        var code = string.IsNullOrEmpty(countryCode) ? VUtil.GetCountryCode(App.Device.Language) : countryCode;
        Rng.Seed(VUtil.GetStableHashCode(code));
        m_regionLeaderboardBotsCache = CreateLeaderboardBots(HoursSinceBoardEpoch() / COUNTRY_BOTS_EVERY_HOURS, BOARD_EPOCH, null,
            COUNTRY_BOT_INTERVAL, false, 0, code);
        return m_regionLeaderboardBotsCache;
    }

    /// <summary>The world board with the player's row (the player's level as its score), sorted and numbered.</summary>
    public (LeaderboardRecordData? player, List<LeaderboardRecordData>? list) GetGlobalLeaderboardRecords() =>
        BoardRecords(GetGlobalLeaderboardBots());

    /// <summary>The country board with the player's row, sorted and numbered.</summary>
    public (LeaderboardRecordData? player, List<LeaderboardRecordData>? list) GetCountryLeaderboardRecords(string? countryCode) =>
        BoardRecords(GetCountryLeaderboardBots(countryCode));

    /// <summary>
    /// Both boards: the country board with the player's row, sorted; the world board with the country board's rows
    /// added, sorted and numbered. The country rows keep their world places until a screen numbers that list.
    /// </summary>
    public (List<LeaderboardRecordData>? world, List<LeaderboardRecordData>? country, LeaderboardRecordData? player) GetAllLeaderboardRecords(string? countryCode)
    {
        if (Level < Constants.LEVEL_UNLOCK_LEADERBOARD)
        {
            return (null, null, null);
        }

        var player = PlayerRecord(Level);
        var country = new List<LeaderboardRecordData>(GetCountryLeaderboardBots(countryCode)) { player };
        SortStandings(country);

        var world = new List<LeaderboardRecordData>(GetGlobalLeaderboardBots());
        world.AddRange(country);
        SortStandings(world);
        NumberStandings(world);
        return (world, country, player);
    }

    private (LeaderboardRecordData? player, List<LeaderboardRecordData>? list) BoardRecords(List<LeaderboardRecordData> bots)
    {
        if (Level < Constants.LEVEL_UNLOCK_LEADERBOARD)
        {
            return (null, null);
        }

        var player = PlayerRecord(Level);
        var list = new List<LeaderboardRecordData>(bots) { player };
        SortStandings(list);
        NumberStandings(list);
        return (player, list);
    }

    // Whole hours from the board epoch to now, truncated: none, or fewer than none, before the epoch.
    private static int HoursSinceBoardEpoch() => (int)(LocalNow().now - BOARD_EPOCH).TotalHours;

    // Points for active seconds at a pace, rounded half to even in single precision.
    private static int Points(int activeSeconds, float pace) => (int)MathF.Round(activeSeconds / pace, MidpointRounding.ToEven);
}
