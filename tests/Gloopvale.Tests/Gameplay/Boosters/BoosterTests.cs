/*
 * Checks the slime's boosters and power-ups in a running level. Tests start a booster through the
 * activeBooster channel or directly on the Player, advance the host in frames or seconds, and read
 * timers, counts, models and bites. The player keeps two lists: boosters holds each kind at a
 * fixed index, and activeBoosters holds the running ones, which a later tick removes once their
 * timer is done. Many checks rest on frame timing, so the order of activating, advancing and
 * reading matters.
 */
using System.Numerics;
using Orvane.Gloopvale;
using Puddle.Input;
using Puddle.Timing;

namespace Gloopvale.Tests.Gameplay.Boosters;

public sealed class BoosterTests : IDisposable
{
    /// <summary>
    /// These are indexes into the player's boosters list and also the values raised on
    /// activeBooster, so they must follow the list's order.
    /// </summary>
    private const int SIZE = 0;
    private const int MAGNET = 1;
    private const int NAVIGATION = 2;
    private const int FREEZE = 3;

    private readonly SlimeRun m_run = new();

    private Player Slime => m_run.Player;

    private global::Gloopvale.Data.LevelChannels Channels => m_run.Run.Channels;

    public void Dispose() => m_run.Dispose();

    [Fact]
    public void A_second_press_on_a_running_booster_spends_nothing_and_does_not_restart_it()
    {
        Channels.magnetBoosterCount.Value = 3;
        var used = new List<int>();
        Slime.boosterActivated += used.Add;

        // The first press spends one of the three. The second must leave the count at 2 and the
        // timer as it was, and must not raise boosterActivated again.
        Channels.activeBooster.Raise(MAGNET);
        m_run.Run.Host.AdvanceSeconds(1);
        var left = Slime.boosters[MAGNET].boosterTimer.Value;
        Channels.activeBooster.Raise(MAGNET);

        Assert.Equal(2, Channels.magnetBoosterCount.Value);
        Assert.Equal(left, Slime.boosters[MAGNET].boosterTimer.Value);
        Assert.Equal([MAGNET], used);
    }

    [Fact]
    public void A_three_second_booster_is_dismissed_and_removed_in_the_first_frame_its_timer_reaches_zero()
    {
        var booster = Slime.boosters[NAVIGATION];
        booster.duration.Value = 3f;
        Slime.ActivateBooster(NAVIGATION);
        var frames = 0;
        var lastLeft = 0f;
        while (booster.boosterTimer.Value > 0f)
        {
            Assert.Contains(booster, Slime.activeBoosters);
            lastLeft = booster.boosterTimer.Value;
            m_run.Run.Host.Advance();
            frames++;
        }

        // It ran for the frames that take 3 s, and left the list in the frame it ran out.
        Assert.Equal(-1f, booster.boosterTimer.Value);
        Assert.DoesNotContain(booster, Slime.activeBoosters);
        // The last positive reading can be no more than about one frame, or the timer would have
        // jumped to its end. The total is then bounded to 3 s plus at most one and a half frames.
        Assert.InRange(lastLeft, 0f, GameTime.DeltaTime * 1.01f);
        Assert.InRange(frames * GameTime.DeltaTime, 3f - 0.001f, 3f + (1.5f * GameTime.DeltaTime));
    }

    [Fact]
    public void A_booster_dismissed_by_the_level_stays_listed_until_the_next_tick_removes_it()
    {
        Slime.ActivateBooster(MAGNET);
        Slime.ActivateBooster(NAVIGATION);
        m_run.Run.Host.AdvanceSeconds(0.5);

        Slime.DismissBoosters();
        // Dismissing sets the timers to -1 at once but leaves the list alone. Code that reads
        // activeBoosters in the same frame therefore still finds dismissed entries.
        Assert.Equal(2, Slime.activeBoosters.Count);
        Assert.All(Slime.boosters, b => Assert.Equal(-1f, b.boosterTimer.Value));
        m_run.Run.Host.Advance();

        Assert.Empty(Slime.activeBoosters);
        Assert.Equal(MagnetBooster.BITES_NORMALLY, Slime.edibleEatenInFrameLimit);
    }

    [Fact]
    public void Freeze_holds_the_level_timer_against_its_countdown_and_a_time_pick_up_then_lets_it_run_again()
    {
        var timer = Channels.stageTimer;
        Slime.boosters[FREEZE].duration.Value = 3.5f;
        // Counted before the freeze starts and compared at the end, which shows that the booster
        // drops the listener it adds to hold the timer.
        var listeners = timer.SubscriberCount;
        Slime.ActivateBooster(FREEZE);
        var frozen = timer.Value;

        m_run.Run.Host.AdvanceSeconds(2);
        // On a running timer this pick-up would add 2 seconds. Under the freeze the value is held,
        // so the gain does not show either.
        Slime.ActivatePowerUp(1, 0.3333333f);
        Assert.Equal(frozen, timer.Value);
        m_run.Run.Host.AdvanceSeconds(1);
        Assert.Equal(frozen, timer.Value);

        // In all 5.5 s pass against a freeze of 3.5 s, so the timer has about 2 s of countdown
        // behind it. The range leaves a second on either side.
        m_run.Run.Host.AdvanceSeconds(2.5);
        Assert.InRange(timer.Value, frozen - 3, frozen - 1);
        Assert.Equal(listeners, timer.SubscriberCount);
    }

    [Fact]
    public void The_magnet_lowers_the_bites_a_frame_to_two_and_its_end_raises_them_back_to_five()
    {
        Slime.ActivateBooster(MAGNET);
        m_run.Run.Host.Advance();
        Assert.True(Slime.boosters[MAGNET] is MagnetBooster { magnetModel.ActiveSelf: true });
        Assert.Equal(2, FirstFrameBites());

        // Cuts the remaining time to almost nothing, so that the booster ends through its normal
        // tick and not through a dismissal.
        Slime.boosters[MAGNET].boosterTimer.Value = 0.001f;
        m_run.Run.Host.Advance(2);
        Assert.Empty(Slime.activeBoosters);
        Assert.False(((MagnetBooster)Slime.boosters[MAGNET]).magnetModel!.ActiveSelf);
        Assert.Equal(5, FirstFrameBites());
    }

    [Fact]
    public void The_magnets_field_pulls_a_sweet_from_beyond_the_slimes_reach_into_its_mouth()
    {
        var sweet = m_run.Spawn("Gumdrop", Slime.Transform.Position + new Vector3(3.5f * Slime.Transform.LossyScale.X, 0.1f, 0f))[0];
        // A control second without the magnet: the sweet stays uneaten, so the bite that follows
        // can be put down to the field. The distance scales with the slime to stay out of its
        // reach at any size.
        m_run.Run.Host.AdvanceSeconds(1);
        Assert.False(sweet.isEaten);

        Slime.ActivateBooster(MAGNET);
        m_run.Run.Host.AdvanceUntil(() => sweet.isEaten, 3, "the pulled sweet's bite");
    }

    [Fact]
    public void The_size_booster_keeps_the_old_body_for_a_quarter_second_and_rolls_over_bombs_until_its_out_animation_ends()
    {
        var skin = Slime.skin!;
        Slime.boosters[SIZE].duration.Value = 2f;
        Slime.ActivateBooster(SIZE);
        // The checks at 0.2 s and 0.3 s stand on either side of the quarter second after which the
        // body is swapped and the roll begins.
        m_run.Run.Host.AdvanceSeconds(0.2);
        Assert.False(Slime.rolling);
        Assert.True(skin.slimeBaseModel!.ActiveSelf);
        m_run.Run.Host.AdvanceSeconds(0.1);
        Assert.True(Slime.rolling);
        Assert.True(skin.slimeBoosterModel!.ActiveSelf);
        Assert.False(skin.slimeBaseModel.ActiveSelf);

        // The booster runs out; the slime rolls on while the out animation plays, over a bomb it then meets.
        m_run.Run.Host.AdvanceUntil(() => Slime.activeBoosters.Count == 0, 3, "the booster's end");
        var bomb = m_run.Spawn("Malus_Bomb", Slime.Transform.Position + new Vector3(0f, 0.3f, 0.2f))[0];
        // The booster is already off the list, yet the roll still shields the slime from the bomb
        // at 0.4 s and has ended by 0.6 s. The base model is back before the roll is over.
        m_run.Run.Host.AdvanceSeconds(0.4);
        Assert.True(Slime.rolling);
        Assert.False(bomb.isEaten);
        Assert.True(skin.slimeBaseModel.ActiveSelf);
        m_run.Run.Host.AdvanceSeconds(0.2);
        Assert.False(Slime.rolling);
        Assert.True(Slime.canInteruptAnimation);
    }

    [Fact]
    public void A_size_booster_dismissed_before_the_roll_begins_leaves_the_slime_in_its_own_body()
    {
        var skin = Slime.skin!;
        Slime.ActivateBooster(SIZE);
        m_run.Run.Host.AdvanceSeconds(0.1);
        Slime.OnStageEnd();
        // Runs well past the quarter second, so a body swap left pending by the dismissal would
        // show up here.
        m_run.Run.Host.AdvanceSeconds(0.8);

        Assert.False(Slime.rolling);
        Assert.True(skin.slimeBaseModel!.ActiveSelf);
        Assert.False(skin.slimeBoosterModel!.ActiveSelf);
        Assert.True(Slime.canInteruptAnimation);
    }

    /// <summary>
    /// Index 0 gives experience and 1 gives time. A third of 150 is 50, and a third of 5 seconds is
    /// about 1.67, which comes out as 2, so the fraction is not simply cut off. Rows without
    /// experience expect 0, which is also what an empty list of gains yields.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 150, 0)]
    [InlineData(0, 0.3333333f, 50, 0)]
    [InlineData(1, 1f, 0, 5)]
    [InlineData(1, 0.3333333f, 0, 2)]
    public void Power_ups_give_their_amount_from_the_hud_and_a_third_when_picked_up(int index, float effectiveness, int exp, int seconds)
    {
        var gains = new List<float>();
        var words = new List<string>();
        (Slime.playerReceiveExpEvent ??= new()).Subscribe(gains.Add);
        Slime.playerWordEffectEvent!.Subscribe(words.Add);
        var before = Channels.stageTimer.Value;

        Slime.ActivatePowerUp(index, effectiveness);

        // A gain that climbs several levels tells each level's carry first and the whole gain last.
        Assert.Equal(exp, gains.LastOrDefault());
        Assert.Equal(before + seconds, Channels.stageTimer.Value);
        Assert.Equal(Slime.powerUps[index].powerUpName, words[0]);
    }

    [Fact]
    public void Swallowing_a_time_pick_up_adds_a_third_of_the_huds_seconds()
    {
        // Stops the countdown, so that the difference in the timer is the pick-up's gain alone.
        m_run.Run.Manager.PauseTimer = true;
        var before = Channels.stageTimer.Value;
        var pickup = m_run.Spawn(ChronoPowerUp.Id, Slime.Transform.Position + new Vector3(0f, 0.3f, 0.3f))[0];
        m_run.Run.Host.AdvanceUntil(() => pickup.isEaten, 2, "the bite");

        Assert.Equal(before + 2, Channels.stageTimer.Value);
    }

    [Fact]
    public void An_experience_pick_up_at_the_top_level_changes_nothing_but_still_shows_its_word_and_plays_its_sound()
    {
        Slime.playerLevel.Value = Player.MaxLevel;
        // The level is set by hand, so its config has to be loaded to match before the experience
        // is read.
        Slime.LoadLevelConfig();
        var exp = Slime.exp.Value;
        var words = new List<string>();
        Slime.playerWordEffectEvent!.Subscribe(words.Add);

        Slime.ActivatePowerUp(0, 0.3333333f);

        Assert.Equal(Player.MaxLevel, Slime.playerLevel.Value);
        Assert.Equal(exp, Slime.exp.Value);
        Assert.Equal(["Exp Boost!"], words);
        var clip = Slime.audioLibrary!.expPowerUp;
        Assert.NotNull(clip);
        // The sound is looked for in the audio manager's pool, where played effects keep their
        // source.
        Assert.Contains(AudioManager.instance!.audioSourcePool, s => s.clip == clip && s.IsPlaying);
    }

    [Fact]
    public void Key_two_adds_ten_of_every_booster_and_power_up_only_with_developer_keys()
    {
        var counts = new[] { Channels.sizeBoosterCount, Channels.magnetBoosterCount, Channels.navigationBoosterCount, Channels.freezeBoosterCount, Channels.expPowerUpCount, Channels.timePowerUpCount };
        var before = counts.Select(c => c.Value).ToArray();
        InputModule.Current.FeedKey(Key.Digit2, true);
        m_run.Run.Host.Advance();
        // The key is released and a frame run, so that the next press counts as a new one and not
        // as the same key still held.
        InputModule.Current.FeedKey(Key.Digit2, false);
        m_run.Run.Host.Advance();
        Assert.Equal(before, counts.Select(c => c.Value));

        InputModule.Current.DeveloperKeys = true;
        InputModule.Current.FeedKey(Key.Digit2, true);
        m_run.Run.Host.Advance();
        InputModule.Current.FeedKey(Key.Digit2, false);
        m_run.Run.Host.Advance();
        InputModule.Current.DeveloperKeys = false;
        Assert.Equal(before.Select(v => v + CheatManager.AMOUNT), counts.Select(c => c.Value));
    }

    // Gumdrops, which the level's cherry missions do not count, so the level goes on.
    private int FirstFrameBites()
    {
        var at = Slime.Transform.Position;
        // Lays a grid of three by two around the slime, with x at -0.3, 0 and 0.3 and z at -0.15
        // and 0.15. Six sweets are one more than the normal limit of five, so the count shows the
        // limit and not the supply.
        var sweets = m_run.Spawn("Gumdrop", [.. Enumerable.Range(0, 6).Select(i => at + new Vector3((i % 3 * 0.3f) - 0.3f, 0.2f, (i / 3 * 0.3f) - 0.15f))]);
        m_run.Run.Host.AdvanceUntil(() => sweets.Any(c => c.isEaten), 2, "the first bite");
        // Counted in the very frame of the first bite, before the extra frames below let the slime
        // go on to the sweets left over.
        var bites = sweets.Count(c => c.isEaten);
        m_run.Run.Host.Advance(4);
        return bites;
    }
}
