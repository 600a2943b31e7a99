/*
 * Checks the slime's movement, experience, eating, bombs and fall recovery on the wide, empty
 * floor that SlimeRun sets up. Each test puts the slime in a known state, by setting its fields,
 * feeding the joystick or spawning edibles beside it, then advances the host and reads the slime's
 * fields or the recorded wins and losses. SlimeRun returns only after the slime has started up, so
 * tests can use it at once.
 */
using System.Numerics;
using Gloopvale.Data;
using Orvane.Gloopvale;

namespace Gloopvale.Tests.Gameplay;

public sealed class SlimeTests : IDisposable
{
    private readonly SlimeRun m_run = new();

    private Player Slime => m_run.Player;

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void The_slime_moves_at_the_joysticks_share_of_its_top_speed(float deflection)
    {
        InputManager.instance!.joystickMove!.Feed(new Vector2(0f, deflection));
        m_run.Run.Host.AdvanceSeconds(1);

        var velocity = Slime.rb!.Velocity;
        var flat = new Vector2(velocity.X, velocity.Z).Length();
        // At half deflection this is 0.4 of maxSpeed, and the range below accepts roughly 0.35 to
        // 0.45 of it. The extra 0.01 gives a little absolute slack as well.
        var expected = deflection * Slime.maxSpeed * 0.8f;
        Assert.InRange(flat, expected - (0.05f * Slime.maxSpeed) - 0.01f, expected + (0.05f * Slime.maxSpeed) + 0.01f);
        Assert.Equal(deflection > 0f, Slime.directionIndicator!.ActiveSelf);
    }

    /// <summary>
    /// A gainAbove of 0 stands for exactly the requirement, read from the config. The other rows
    /// show the strict comparison: level 1 takes 6, so 18 leaves 12, which only equals level 2's
    /// requirement and stays in the bar, while 19 leaves 13, climbs to level 3 and keeps 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 2, 0f)]
    [InlineData(1, 6 + 12, 2, 12f)]
    [InlineData(1, 6 + 13, 3, 1f)]
    public void A_full_bar_levels_up_and_only_a_surplus_above_the_next_requirement_climbs_on(int from, int gainAbove, int level, float left)
    {
        Slime.playerLevel.Value = from;
        Slime.LoadLevelConfig();
        var gain = gainAbove == 0 ? Slime.playerLevelConfig!.GetRequiredXp(from, false) : gainAbove;

        Slime.AddExp(gain, GameSettings.FallingItemSetType.FRUITS);

        Assert.Equal(level, Slime.playerLevel.Value);
        Assert.Equal(left, Slime.exp.Value!.exp);
        Assert.Equal(level, Slime.currentLevelSize.Value);
    }

    [Fact]
    public void A_surplus_carried_to_the_top_level_still_grows_the_slime_and_the_top_level_gains_nothing()
    {
        Slime.playerLevel.Value = 19;
        Slime.LoadLevelConfig();
        var raised = new List<float>();
        // A fresh event object means the list records only what is raised from here on.
        Slime.playerReceiveExpEvent = new();
        Slime.playerReceiveExpEvent.Subscribe(raised.Add);

        Slime.AddExp(100000f, GameSettings.FallingItemSetType.FRUITS);
        // Counted after the big gain, which may raise events of its own. Only the 5 points given
        // at the top level must add none.
        var events = raised.Count;
        Slime.AddExp(5f, GameSettings.FallingItemSetType.FRUITS);

        Assert.Equal((20, 20), (Slime.playerLevel.Value, Slime.currentLevelSize.Value));
        Assert.Equal(events, raised.Count);
        // The scale is read after half a second, not right after the gain, so growth that takes
        // some frames has time to finish.
        m_run.Run.Host.AdvanceSeconds(0.5);
        Assert.Equal(Slime.playerLevelConfig!.ScaleAt(20), Slime.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_slime_below_the_level_is_put_back_at_the_origin_at_rest()
    {
        Slime.Transform.Position = new Vector3(30f, -25f, 12f);
        Slime.rb!.Velocity = new Vector3(4f, -8f, 2f);
        m_run.Run.Host.AdvanceSeconds(1.1);

        var p = Slime.Transform.Position;
        // The body was given about 4.5 units a second sideways. Had it kept that speed, it would
        // leave this 0.2 radius within a twentieth of a second of its return.
        Assert.InRange(new Vector2(p.X, p.Z).Length(), 0f, 0.2f);
        Assert.InRange(p.Y, -1f, 1f);
    }

    [Fact]
    public void Of_six_edibles_touched_in_one_frame_five_are_eaten_and_the_sixth_in_a_later_frame()
    {
        var at = Slime.Transform.Position;
        // Lays the cherries in two rows of three around the slime: x runs over -0.3, 0 and 0.3,
        // and the integer division gives z -0.15 or 0.15. All six are close enough to be touched
        // together.
        var cherries = m_run.Spawn("Cherry", [.. Enumerable.Range(0, 6).Select(i => at + new Vector3((i % 3 * 0.3f) - 0.3f, 0.2f, (i / 3 * 0.3f) - 0.15f))]);

        // Stops on the first frame with a bite, so the count that follows is the number eaten in a
        // single frame.
        m_run.Run.Host.AdvanceUntil(() => cherries.Any(c => c.isEaten), 2, "the first bite");
        Assert.Equal(5, cherries.Count(c => c.isEaten));
        m_run.Run.Host.Advance(3);
        Assert.Equal(6, cherries.Count(c => c.isEaten));
        Assert.Equal(6, Slime.eatenEdiblesList.Count);
    }

    [Fact]
    public void The_first_bomb_stuns_for_three_seconds_and_the_second_destroys_the_slime_and_loses_the_level()
    {
        var healths = new List<int>();
        Vessik.EventDispatcher.AddListener<PlayerChangeHealthEvent>(e => healths.Add(e.Value));
        m_run.Spawn("Malus_Bomb", Slime.Transform.Position + new Vector3(0f, 0.3f, 0.2f));
        m_run.Run.Host.AdvanceSeconds(0.5);

        Assert.Equal(1, Slime.health);
        Assert.True(InputManager.instance!.disableInput);
        // Half a second has already passed since the spawn, so this goes beyond the end of a
        // three-second stun that began in that time.
        m_run.Run.Host.AdvanceSeconds(3);
        Assert.False(InputManager.instance.disableInput);
        Assert.True(Slime.isAlive);

        m_run.Spawn("Malus_Bomb", Slime.Transform.Position + new Vector3(0f, 0.3f, 0.2f));
        m_run.Run.Host.AdvanceSeconds(0.5);
        Assert.Equal((0, false), (Slime.health, Slime.isAlive));
        // The slime is dead but the loss is not yet reported. It arrives during the following 1.2
        // seconds, and once only.
        Assert.Empty(m_run.Run.Losses);
        m_run.Run.Host.AdvanceSeconds(1.2);

        Assert.Equal(LoseReason.Exploded, Assert.Single(m_run.Run.Losses).loseReason);
        // Only the last two health events are compared, so any raised earlier do not matter.
        Assert.Equal([1, 0], healths.Skip(healths.Count - 2));
    }

    [Fact]
    public void After_the_win_moment_the_slime_eats_nothing_more_and_no_spike_or_bomb_puts_a_loss_over_the_win()
    {
        Slime.missions = [new RecipeItem("Cherry", 1)];
        m_run.Spawn("Cherry", Slime.Transform.Position + new Vector3(0f, 0.2f, 0.2f));
        m_run.Run.Host.AdvanceSeconds(0.3);
        Assert.True(Slime.isDone);

        m_run.Run.Channels.onMissionSetComplete.Raise();
        var late = m_run.Spawn("Cherry", Slime.Transform.Position + new Vector3(0f, 0.2f, 0.2f));
        // Two explosions would take the slime's health from 2 to 0 and lose the level if they
        // still counted after the win.
        Slime.OnPlayerExplode();
        Slime.OnPlayerExplode();
        m_run.Run.Host.AdvanceSeconds(2);

        Assert.False(late[0].isEaten);
        Assert.Equal((2, true), (Slime.health, Slime.isAlive));
        Assert.Empty(m_run.Run.Losses);
        Assert.Single(m_run.Run.Wins);
    }

    [Fact]
    public void A_stun_that_ends_under_the_result_panel_leaves_the_input_locked()
    {
        Slime.OnPlayerExplode();
        m_run.Run.Manager.StopStageTimer();
        m_run.Run.Channels.onMissionSetComplete.Raise();
        // Runs past the three-second stun, whose end would normally unlock the input. The
        // completed mission set must keep it locked.
        m_run.Run.Host.AdvanceSeconds(3.5);

        Assert.True(InputManager.instance!.disableInput);
    }

    public void Dispose() => m_run.Dispose();
}
