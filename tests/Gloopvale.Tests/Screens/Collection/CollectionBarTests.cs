/*
 * Checks the home screen's collection bar against the save and the milestone config. Tests put
 * pieces in the save with Pieces, make the bar with Build and step the host, then change its value
 * with SetValue or AddValue or let a full bar claim by itself. Flights follows a claim from start
 * to end and reports what flew in. The save and the bar hold separate numbers, so a test that adds
 * pieces has to update both.
 */
using System.Numerics;
using Gloopvale.Config;
using Gloopvale.Data;
using Gloopvale.Screens.Collection;
using Gloopvale.Tests.Screens.Quests;

namespace Gloopvale.Tests.Screens.Collection;

public sealed class CollectionBarTests : IDisposable
{
    private readonly HomeRun m_run = HomeRun.WithCollection();

    /// <summary>
    /// Keeps the collection running during the tests. 100000 s is 1 day, 3 hours and 46 minutes,
    /// which the bar shows as "1d 3h".
    /// </summary>
    public CollectionBarTests() => Collection.endTime = Vessik.TimeHelper.GetNowTimestamp(false) + 100000;

    public void Dispose() => m_run.Dispose();

    private CollectionData Collection => m_run.Collection;

    private CollectionMilestoneConfig[] Milestones => DataConfigCollection.Instance.collectionMilestones;

    /// <summary>
    /// The time is the share of the bar covered: 0 to 10 of 10 takes 1 s, while 0 to 1 and 5 to 6
    /// are each a tenth of the bar and take 0.1 s.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 1.0)]
    [InlineData(0, 1, 0.1)]
    [InlineData(5, 6, 0.1)]
    public void A_rise_fills_over_its_share_of_the_bar_a_full_bar_in_a_second_and_never_quicker_than_a_tenth(int from, int to, double seconds)
    {
        Milestones[0].requiredNumber = 10;
        Pieces(from);
        var bar = Build();

        bar.SetValue(to);
        // Looks 0.05 s before the expected end, when the bar must still be filling, and again 0.05
        // s after it, when it must be full.
        m_run.Host.AdvanceSeconds(seconds - 0.05);
        Assert.True(bar.m_progressBar!.FillAmount < to / 10f);
        Assert.Equal(CollectionItemProgressBar.State.FillingBar, bar.m_curState);
        m_run.Host.AdvanceSeconds(0.1);

        Assert.Equal(to / 10f, bar.m_progressBar.FillAmount, 3);
        Assert.Equal($"{to}/10", bar.m_progressBar.txtValue!.Text);
    }

    [Fact]
    public void Pieces_past_the_milestone_fill_it_only_to_full_claim_it_and_carry_over_to_the_next_of_the_same_item()
    {
        // With the same item on both milestones, the surplus pieces count towards the second one.
        Milestones[1].itemIndex = Milestones[0].itemIndex;
        Pieces(3);
        var bar = Build();
        var coins = m_run.Player.hardCurrency;

        // 3 of 5 on the bar; 4 more fly in: the milestone takes 2, the next starts on the other 2.
        Collection.items[0].v += 4;
        bar.AddValue(4);
        // The save now holds 7 pieces, but the bar stops at the 5 this milestone needs until the
        // claim has run.
        Assert.Equal(5, bar.CurValue);
        var flights = Flights(bar);

        Assert.Equal(2, Collection.milestone);
        Assert.Equal(coins + (int)Milestones[0].rwValue, m_run.Player.hardCurrency);
        // 7 pieces less the 5 spent leaves 2, and the save and the bar must agree on it.
        Assert.Equal((2, Milestones[1].requiredNumber), m_run.Quest.GetCollectionProgress());
        Assert.Equal(2, bar.CurValue);
        Assert.Equal($"2/{Milestones[1].requiredNumber}", bar.m_progressBar!.txtValue!.Text);

        // The next milestone names the same item: only its reward flies into the bar.
        Assert.Equal((false, true), flights);
        Assert.True(bar.m_futureRwGroup!.ActiveSelf);
    }

    [Fact]
    public void A_claim_whose_next_milestone_names_another_item_flies_that_item_in_and_then_its_reward()
    {
        Pieces(5);
        // The save already holds the 5 pieces needed, so the claim starts by itself. Build steps
        // just once here so that Flights can catch it from the beginning.
        var bar = Build(settle: false);

        Assert.Equal((true, true), Flights(bar));
        Assert.Equal(2, Collection.milestone);
        Assert.Equal($"0/{Milestones[1].requiredNumber}", bar.m_progressBar!.txtValue!.Text);
    }

    [Fact]
    public void Claiming_the_last_milestone_hides_the_bar()
    {
        // Coins fly on their own; a reward the double-reward popup would offer waits for the player's answer.
        (Milestones[^1].rwType, Milestones[^1].rwId) = (IDs.RwType.r_Currency, (int)IDs.Currency.c_Coin);
        // The milestone number and the item must be set together: the config holds an index into
        // the pool, while the save holds the pool's entry.
        Collection.milestone = Milestones[^1].milestone;
        Collection.itemIdx = Collection.itemsPool[Milestones[^1].itemIndex];
        var bar = Build();

        Collection.items = [new(Collection.itemIdx, 999)];
        // The bar gets exactly what the last milestone requires, with 999 pieces in the save
        // behind it.
        bar.AddValue(Milestones[^1].requiredNumber);
        m_run.Host.AdvanceUntil(() => !bar.SceneObject.ActiveSelf, 8, "the bar to go");

        Assert.True(Collection.end);
        Assert.False(bar.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Below_the_unlock_level_the_bar_shows_the_level_that_opens_it_and_takes_no_tap()
    {
        // Three under the constant keeps the bar locked whether stage is compared directly or as
        // level minus one.
        m_run.Player.stage = Constants.LEVEL_UNLOCK_COLLECTION - 3;
        var bar = Build();

        m_run.Tap(bar);
        m_run.Host.AdvanceSeconds(0.5);

        Assert.False(bar.m_main!.ActiveSelf);
        Assert.Equal($"Unlock at level {Constants.LEVEL_UNLOCK_COLLECTION}", bar.m_txtLock!.Text);
        Assert.Null(m_run.Menu.TopPanel);
    }

    [Fact]
    public void Unlocked_the_bar_shows_the_item_its_reward_and_the_week_left_and_a_tap_opens_the_introduction_first()
    {
        Pieces(2);
        var bar = Build();
        // Even a full bar fills in a second, so 2 of 5 has settled by now.
        m_run.Host.AdvanceSeconds(1.1);

        Assert.NotNull(bar.m_imgArchivedItem!.Sprite);
        Assert.Equal("x300", bar.m_txtFutureRw!.Text);
        Assert.Equal("1d 3h", bar.m_txtDuration!.Text);
        Assert.Equal("2/5", bar.m_progressBar!.txtValue!.Text);

        m_run.Tap(bar);
        m_run.Host.AdvanceSeconds(0.6);
        Assert.IsType<PanelCollectionInfo>(m_run.Menu.TopPanel);
    }

    /// <summary>
    /// Replaces the whole list, leaving one entry for the current item.
    /// </summary>
    private void Pieces(int count) => Collection.items = [new(Collection.itemIdx, count)];

    /// <summary>
    /// Pass settle: false when the claim must be watched from its start, as three steps could
    /// already carry it forward.
    /// </summary>
    private CollectionItemProgressBar Build(bool settle = true)
    {
        var bar = CollectionItemProgressBar.Build(m_run.MenuRect, new Vector2(0f, -400f));
        m_run.Host.Advance(settle ? 3 : 1);
        return bar;
    }

    // Runs the claim to its end, noting whether an item and a reward flew into the bar on the way.
    private (bool Item, bool Reward) Flights(CollectionItemProgressBar bar)
    {
        bool item = false, reward = false;
        // Waits for the claim to begin first; otherwise the loop below would see Processing false
        // and end at once.
        m_run.Host.AdvanceUntil(() => bar.Processing, 3, "the claim to start");
        m_run.Host.AdvanceUntil(() =>
        {
            // Looks afresh at every step because a flying object may exist only briefly. Templates
            // and inactive objects are left out, since they are not in flight.
            var flying = m_run.Host.AllObjects().Where(o => !o.IsTemplate && o.ActiveInHierarchy).Select(o => o.Name).ToList();
            // The bar's own name also starts with "CollectionItem", so it has to be excluded or it
            // would always count as a flying item.
            item |= flying.Exists(n => n.StartsWith("CollectionItem", StringComparison.Ordinal) && !n.StartsWith("CollectionItemProgressBar", StringComparison.Ordinal));
            reward |= flying.Exists(n => n.StartsWith("CollectionReward", StringComparison.Ordinal));
            return !bar.Processing;
        }, 8, "the claim to end");
        return (item, reward);
    }
}
