/*
 * Tests one burst of flying icons, from the first emit to the last landing, by its states, timing
 * and text. Each test builds a MoveInfo with Request, hands it to Play and advances the host; the
 * item deactivates itself when the burst is over. An icon appears for 0.3 s, waits 0.5 s and then
 * moves for at most a second, with later icons emitted 0.1 s apart by default. Times are taken
 * from the unscaled clock, counted from just before Play.
 */
using System.Numerics;
using Gloopvale.UI;
using Puddle.Scenes;
using Puddle.Testing;
using Puddle.Timing;
using Puddle.UI.Graphics;

namespace Gloopvale.Tests.Screens.FlyIn;

public sealed class TweenItemTests : IDisposable
{
    private readonly HeadlessHost m_host = HeadlessHost.Start();
    private readonly TweenItem m_item;
    private readonly Transform m_from;
    private readonly Transform m_to;

    public TweenItemTests()
    {
        m_from = new SceneObject("From").Transform;
        m_from.Position = new Vector3(100f, 200f, 0f);
        m_to = new SceneObject("To").Transform;
        m_to.Position = new Vector3(400f, 1200f, 0f);

        var root = new SceneObject("Items");
        var obj = new SceneObject("Coins");
        obj.Transform.SetParent(root.Transform, worldPositionStays: false);
        var view = new SceneObject("Icon");
        view.Transform.SetParent(obj.Transform, worldPositionStays: false);
        view.AddComponent<TweenItemView>();
        var text = new SceneObject("Value");
        text.Transform.SetParent(obj.Transform, worldPositionStays: false);
        m_item = obj.AddComponent<TweenItem>();
        m_item.m_txtValue = text.AddComponent<UiLabel>();
        // The item starts inactive, and the tests take its return to that state as the end of a
        // burst.
        obj.SetActive(false);
        m_host.Advance();
    }

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void One_icon_shows_straight_below_the_start_rises_and_flies_through_every_state_to_its_end()
    {
        var states = new List<(TweenItem.State State, double At)>();
        var finished = new List<int>();
        var start = GameTime.UnscaledTime;
        m_item.Play(Request(1, onFinished: finished.Add));
        // Play creates the first icon at once, so its position can be read before any frame
        // passes.
        var icon = m_item.m_fxItems[0].Transform;
        var first = icon.Position;
        Watch(states, start, () => !m_item.SceneObject.ActiveSelf);

        // The start is at (100, 200), so a lone icon appears 50 below it with no sideways scatter.
        Assert.Equal(new Vector3(100f, 150f, 0f), first);
        Assert.Equal(
            [TweenItem.State.None, TweenItem.State.Appear, TweenItem.State.Move, TweenItem.State.MoveOneHalf, TweenItem.State.Hide],
            states.Select(s => s.State));
        // 0.3 s to appear and 0.5 s of waiting put the move at 0.8 s, with some room for frame
        // steps.
        Assert.InRange(states.Single(s => s.State == TweenItem.State.Move).At, 0.78, 0.84);
        Assert.Equal([0], finished);
        Assert.Same(m_item.Transform.Parent, m_item.m_initParent);
    }

    [Fact]
    public void Ten_icons_leave_a_tenth_of_a_second_apart_from_ten_views_and_the_middle_one_marks_half_way()
    {
        var started = new List<(int Index, double At)>();
        var start = GameTime.UnscaledTime;
        m_item.Play(Request(10, size: 80f, onStarted: i => started.Add((i, GameTime.UnscaledTime - start))));
        m_host.AdvanceSeconds(1);

        Assert.Equal(10, m_item.m_fxItems.Count);
        Assert.Equal(Enumerable.Range(0, 10), started.Select(s => s.Index));
        // Pairs each start with the one before it; First is the later of the two.
        Assert.All(started.Skip(1).Zip(started), pair => Assert.Equal(0.1, pair.First.At - pair.Second.At, 0.02));

        // The sixth icon (index 5) starts to move 0.8 s after the first emit plus five emits: only its move marks half way.
        double? halfWay = null;
        m_host.AdvanceUntil(() =>
        {
            halfWay ??= m_item.CurState == TweenItem.State.MoveOneHalf ? GameTime.UnscaledTime - start : null;
            return !m_item.SceneObject.ActiveSelf;
        }, 5, "the last icon's arrival");
        // The move begins at 0.8 + 5 × 0.1 = 1.3 s and lasts at most 1 s, so half-way must fall
        // between 1.3 and 2.3 s.
        Assert.InRange(halfWay ?? 0, 1.3, 2.3);
        Assert.Equal(TweenItem.State.Hide, m_item.CurState);
    }

    [Fact]
    public void A_move_longer_than_a_second_by_the_formula_is_cut_to_one_and_the_request_delay_comes_on_top()
    {
        m_to.Position = new Vector3(100f, 200_000f, 0f);
        var states = new List<(TweenItem.State State, double At)>();
        var start = GameTime.UnscaledTime;
        m_item.Play(Request(1, delay: 0.4f));
        Watch(states, start, () => !m_item.SceneObject.ActiveSelf);

        var moved = states.Single(s => s.State == TweenItem.State.Move).At;
        var hidden = states.Single(s => s.State == TweenItem.State.Hide).At;
        // The 0.8 s warm-up plus the request's 0.4 s delay gives 1.2 s.
        Assert.InRange(moved, 1.18, 1.24);
        Assert.InRange(hidden - moved, 0.98, 1.05);
        // The duration is 0.8 s of warm-up plus the 1 s move; the request's delay is not included,
        // or it would be 2.2 s.
        Assert.InRange(m_item.GetDuration(), 1.79f, 1.81f);
    }

    [Theory]
    [InlineData("", true, false, false)]
    [InlineData("+20", true, true, false)]
    [InlineData("+20", false, true, true)]
    public void The_value_text_shows_only_when_given_and_fades_away_unless_its_effect_is_off(string value, bool effect, bool shownAtFirst, bool shownAfter)
    {
        // Set before Play, so that the whole burst runs with this setting.
        m_item.m_moveSet.enabledTextEffect = effect;
        m_item.Play(Request(3, value: value));
        m_host.Advance();
        var label = m_item.m_txtValue!;
        var atFirst = label.SceneObject.ActiveSelf;
        m_host.AdvanceSeconds(1.2);

        Assert.Equal(shownAtFirst, atFirst);
        Assert.Equal(shownAfter, label.SceneObject.ActiveSelf);
        // For an empty value the label is compared with itself, so its text is left open; only a
        // given value must be shown as it is.
        Assert.Equal(value.Length > 0 ? value : label.Text, label.Text);
    }

    [Fact]
    public void The_warm_up_is_the_longer_appear_phase_the_wait_and_the_later_icons_emits()
    {
        // The request is assigned without Play, as the warm-up is worked out from the request and
        // the move set alone.
        m_item.m_moveInfo = Request(4);

        // Four icons mean three later emits of 0.1 s each: 0.3 + 0.5 + 0.3 = 1.1 s.
        Assert.Equal(0.3f + 0.5f + 0.3f, m_item.GetWarmUpDuration(), 4);
    }

    [Fact]
    public void Every_icon_of_a_wide_burst_lands_though_the_last_emitted_may_land_first()
    {
        // Emitted a frame apart over a wide cloud round a near target, the icons' moves differ widely in length.
        m_item.m_moveSet = new TweenItemRewardMoveSet { emitDelay = 0f, radiusPerParticle = 60f };
        m_to.Position = m_from.Position + new Vector3(0f, 120f, 0f);
        // The scatter is random, so a fixed seed keeps the landing order the same on each run; the
        // last assertion on finished depends on it.
        Puddle.Maths.Rng.Seed(11);
        var finished = new List<int>();
        m_item.Play(Request(10, onFinished: finished.Add));
        m_host.AdvanceUntil(() => !m_item.SceneObject.ActiveSelf, 5, "the burst's end");

        Assert.Equal(Enumerable.Range(0, 10), finished.Order());
        // Icon 9 is emitted last but is not the last to land, so the burst may not end on its
        // arrival alone.
        Assert.NotEqual(9, finished[^1]);
        Assert.Equal(TweenItem.State.Hide, m_item.CurState);
    }

    /// <summary>
    /// The defaults give no icon size, no text and no delay, so a test names only what it is about.
    /// </summary>
    private TweenItem.MoveInfo Request(int count, float size = 0f, string value = "", float delay = 0f, Action<int>? onStarted = null, Action<int>? onFinished = null) => new()
    {
        moveFrom = m_from,
        moveTo = m_to,
        count = count,
        sizeIcon = new Vector3(size, size, 0f),
        displayValue = value,
        moveDelay = delay,
        onStarted = onStarted,
        onFinished = onFinished,
    };

    /// <summary>
    /// Call it right after Play: the state at that moment is stored as time 0. Later states are
    /// added only when they differ from the last one, so a state entered and left between two
    /// checks would not be recorded.
    /// </summary>
    private void Watch(List<(TweenItem.State State, double At)> states, double start, Func<bool> done)
    {
        states.Add((m_item.CurState, 0));
        m_host.AdvanceUntil(() =>
        {
            if (m_item.CurState != states[^1].State)
            {
                states.Add((m_item.CurState, GameTime.UnscaledTime - start));
            }

            return done();
        }, 5, "the burst's end");
    }
}
