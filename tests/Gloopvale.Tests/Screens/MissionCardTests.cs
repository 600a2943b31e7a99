/*
 * Plays levels with chosen missions and checks the mission cards of the HUD: their entrance
 * delays, their countdown and the moment a win is reported. A test builds LevelScreens from a
 * Level, takes cards from missionBox, feeds them an edible through the slime or through
 * CheckMission, and lets seconds pass so that the flying icons land. The count changes on landing
 * and not on eating, so the waits between the asserts are part of what is tested.
 */
using Cindrals.Runtime.UI;
using Gloopvale.Tests.Gameplay;
using Gloopvale.UI;
using Puddle.Scenes;

namespace Gloopvale.Tests.Screens;

public sealed class MissionCardTests : IDisposable
{
    private LevelScreens? m_screens;

    public void Dispose() => m_screens?.Dispose();

    /// <summary>
    /// The missions replace the recipe list of a stock test level; their order is the order of the
    /// cards.
    /// </summary>
    private static LevelDefinition Level(params (string Id, int Count)[] missions)
    {
        var level = LevelRun.Level(90);
        level._recipeList = [.. missions.Select(m => new RecipeItem(m.Id, m.Count))];
        return level;
    }

    /// <summary>
    /// Searches the live scene, so m_screens must be built first; inactive edibles are left out.
    /// </summary>
    private Edible[] Edibles(string id) =>
        [.. SceneObject.FindAll<Edible>().Where(e => e.edibleDefinition?.id == id && e.SceneObject.ActiveInHierarchy)];

    [Fact]
    public void Four_missions_slide_in_at_2_2_2_2_4_and_2_6_seconds()
    {
        m_screens = new LevelScreens(Level(("Cherry", 2), ("Strawberry", 1), ("Pea", 1), ("Cherry", 1)));
        var cards = m_screens.Hud.missionBox!.spawnedMissionUIElements;

        Assert.Equal(4, cards.Count);
        // Each card starts 0.2 s after the one before, from 2 s on; the comparer absorbs float
        // rounding.
        Assert.Equal([2f, 2.2f, 2.4f, 2.6f], cards.Select(c => c.GetComponentInChildren<UIAppearFromSide>()!.delay), new FloatNear());
        Assert.Equal(["2", "1", "1", "1"], cards.Select(c => c.missionDes!.Text));
    }

    [Fact]
    public void The_last_swallow_wins_only_after_its_icon_lands_and_the_card_has_played_its_completion()
    {
        m_screens = new LevelScreens(Level(("Cherry", 1)));
        var slime = m_screens.Run.Manager.player!;
        var card = m_screens.Hud.missionBox!.spawnedMissionUIElements[0];

        slime.OnPlayerEat(Edibles("Cherry")[0]);
        // The icon is still in flight at 0.85 s and has landed by 0.95 s, so the count must stay
        // at 1 until then.
        m_screens.Seconds(0.85);
        Assert.Equal("1", card.missionDes!.Text);
        Assert.Empty(m_screens.Run.Wins);

        m_screens.Seconds(0.1);
        Assert.Equal("0", card.missionDes.Text);
        Assert.True(card.missionCompleted);
        m_screens.Seconds(1.6);
        // At 2.55 s the card is complete but still playing; the win must come between here and
        // 3.15 s.
        Assert.Empty(m_screens.Run.Wins);

        m_screens.Seconds(0.6);
        Assert.True(Assert.Single(m_screens.Run.Wins).isWin);
        Assert.True(card.doneVisual!.ActiveSelf);
    }

    [Fact]
    public void Icons_landing_past_the_target_leave_the_count_at_0_and_play_the_completion_once()
    {
        m_screens = new LevelScreens(Level(("Cherry", 2), ("Strawberry", 1)));
        var card = m_screens.Hud.missionBox!.spawnedMissionUIElements[0];
        var cherries = Edibles("Cherry");

        // Three in flight before the first lands: the third arrives after the target was reached.
        foreach (var cherry in cherries.Take(3))
        {
            // CheckMission is called without the slime eating, so the test has to supply the mouth
            // itself.
            cherry.mouthTransform = m_screens.Run.Manager.player!.mouthPosition;
            card.CheckMission(cherry);
        }

        var completions = 0;
        // Added before time moves on, so no landing can complete the mission unheard.
        card.onMissionCompleted.Add(() => completions++);
        m_screens.Seconds(4);

        Assert.Equal("0", card.missionDes!.Text);
        // The amount goes on counting to 3 of 2, while the text stops at 0.
        Assert.Equal(3, card.currentAmount);
        Assert.Equal(1, completions);
        // The strawberry mission is still open, so one finished card is not a win.
        Assert.Empty(m_screens.Run.Wins);
    }

    [Fact]
    public void An_edible_of_no_mission_changes_no_card()
    {
        m_screens = new LevelScreens(Level(("Strawberry", 2)));
        var card = m_screens.Hud.missionBox!.spawnedMissionUIElements[0];

        card.CheckMission(Edibles("Cherry")[0]);
        m_screens.Seconds(1.5);

        Assert.Equal(0, card.currentAmount);
        Assert.Equal("2", card.missionDes!.Text);
    }

    private sealed class FloatNear : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) < 1e-4f;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash; a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
