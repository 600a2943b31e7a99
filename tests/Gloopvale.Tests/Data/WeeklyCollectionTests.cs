/*
 * Checks the weekly item collection: when a week ends in local time, how pieces count towards
 * milestones, and how claims move through them to the end. Each test has its own run, raised to
 * the unlock level in the constructor. Tests that need known amounts replace the milestone table
 * through UseMilestones before adding pieces.
 */
using Gloopvale.Config;
using Gloopvale.Data;
using Puddle.Testing;
using Vessik;

namespace Gloopvale.Tests.Data;

public sealed class WeeklyCollectionTests : IDisposable
{
    // Seven hours east of UTC: the run starts on Monday 2 March 2026 at 16:00 local time.
    private static readonly TimeZoneInfo EastOfUtc = TimeZoneInfo.CreateCustomTimeZone("UTC+7", TimeSpan.FromHours(7), "UTC+7", "UTC+7");

    private readonly DataRun m_run = new(timeZone: EastOfUtc);

    /// <summary>
    /// Without this level the added pieces would be dropped, as the last test shows.
    /// </summary>
    public WeeklyCollectionTests() => m_run.SetLevel(Constants.LEVEL_UNLOCK_COLLECTION);

    private CollectionData Collection => m_run.Quest.data.collection;

    [Fact]
    public void A_week_ends_at_local_midnight_of_the_next_monday_and_a_new_one_follows()
    {
        var nextMonday = LocalSeconds(new DateTime(2026, 3, 9));
        Assert.Equal(nextMonday, Collection.endTime);
        // The pool holds one entry per collection icon, and the first entry is the item collected
        // first.
        Assert.Equal(AssetsCollectionCount(), Collection.itemsPool.Count);
        Assert.Equal(Collection.itemsPool[0], Collection.itemIdx);

        // On the Sunday a new collection also ends at the coming Monday: the next day.
        m_run.Host.WallClock.Advance(TimeSpan.FromDays(6));
        // A zero end time makes the week count as over, so the validation that follows starts a
        // new one.
        Collection.endTime = 0;
        m_run.Quest.ValidateCollection();
        Assert.Equal(nextMonday, Collection.endTime);

        // At 01:00 local on that Monday (still Sunday in UTC) one started then runs a whole week.
        m_run.Host.WallClock.Advance(TimeSpan.FromHours(9));
        Collection.endTime = 0;
        m_run.Quest.ValidateCollection();
        Assert.Equal(LocalSeconds(new DateTime(2026, 3, 16)), Collection.endTime);

        // Past its end a resume starts the next week with milestone 1 and no pieces.
        m_run.Quest.data.AddCollectionItem(3);
        Collection.milestone = 3;
        // The clock stands at 01:00 on Monday 9 March, so seven days away lead to 01:00 on the
        // 16th, an hour past the end; the new week runs to the 23rd.
        m_run.Host.Suspend(TimeSpan.FromDays(7).TotalSeconds);
        Assert.Equal(LocalSeconds(new DateTime(2026, 3, 23)), Collection.endTime);
        Assert.Equal((1, 0), (Collection.milestone, Collection.CountCurItem()));
    }

    [Fact]
    public void A_milestone_shows_only_its_own_share_of_the_item_pieces()
    {
        UseMilestones((1, 0, 5), (2, 0, 10), (3, 1, 5));
        // Milestones 1 and 2 use the same item, so the milestone can be set directly without
        // changing the item collected.
        Collection.milestone = 2;
        m_run.Quest.AddCollectionItem(8);

        // Milestone 1 used up 5 of the 8 pieces, which leaves 3 of the 10 that milestone 2 needs.
        Assert.Equal((3, 10), m_run.Quest.GetCollectionProgress());
    }

    [Fact]
    public void Milestones_are_claimed_in_turn_until_the_collection_ends()
    {
        UseMilestones((1, 0, 2), (2, 1, 3));
        var coins = m_run.Player.hardCurrency;
        using var updated = new Heard<CollectionUpdatedEvent>();
        using var ended = new Heard<CollectionEndEvent>();

        m_run.Quest.AddCollectionItem(1);
        // One piece of the two required: the claim returns null and changes nothing.
        Assert.Null(m_run.Quest.ClaimCollectionReward());
        m_run.Quest.AddCollectionItem(1);
        Assert.NotNull(m_run.Quest.ClaimCollectionReward());
        Assert.Equal(coins + 100, m_run.Player.hardCurrency);
        // The claim moves on to milestone 2 and to the item at the pool position its row names.
        Assert.Equal((2, Collection.itemsPool[1]), (Collection.milestone, Collection.itemIdx));
        // The event carries the milestone just claimed, not the one now in progress.
        Assert.Equal(1, updated.Events[^1].milestone);

        m_run.Quest.AddCollectionItem(3);
        Assert.NotNull(m_run.Quest.ClaimCollectionReward());
        Assert.True(Collection.end);
        Assert.Single(ended.Events);
        Assert.Null(m_run.Quest.ClaimCollectionReward());
        // An ended collection reports 0 of 1, so the target is not zero.
        Assert.Equal((0, 1), m_run.Quest.GetCollectionProgress());
    }

    [Fact]
    public void Below_the_unlock_level_pieces_are_dropped()
    {
        m_run.SetLevel(Constants.LEVEL_UNLOCK_COLLECTION - 1);
        m_run.Quest.AddCollectionItem(4);
        // The overload that names the item must obey the level limit too.
        m_run.Quest.AddCollectionItem(Collection.itemIdx, 4);

        Assert.Equal(0, Collection.CountCurItem());
        Assert.Equal((0, 1), m_run.Quest.GetCollectionProgress());
    }

    public void Dispose() => m_run.Dispose();

    private static int LocalSeconds(DateTime local) => TimeHelper.DateTimeToUnixTimestampInt(local);

    private static int AssetsCollectionCount() => AssetsCollection.Instance.collectionItemIcons.Count;

    /// <summary>Milestone rows (milestone, item position in the pool, pieces), each paying 100 coins.</summary>
    private static void UseMilestones(params (int Milestone, int Item, int Required)[] rows) =>
        DataConfigCollection.Instance.collectionMilestones =
        [
            .. rows.Select(r => new CollectionMilestoneConfig
            {
                milestone = r.Milestone, itemIndex = r.Item, requiredNumber = r.Required,
                rwType = IDs.RwType.r_Currency, rwId = (int)IDs.Currency.c_Coin, rwValue = 100,
            }),
        ];
}
