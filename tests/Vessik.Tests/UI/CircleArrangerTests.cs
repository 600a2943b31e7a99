/*
 * Checks where the circle arranger puts its children and how it flies them there. The constructor
 * builds the stage and one fan for each test, and AddChildren fills the fan before an arranging
 * call. Arrange places children at once and lists them in Targets, outer arc first, so tests turn
 * each position back into a radius and an angle. The animated form is timed on the unscaled clock,
 * with a small component on each child noting when its flight starts and ends.
 */
using System.Numerics;
using Puddle.Scenes;
using Puddle.UI;
using Vessik.UI;

namespace Vessik.Tests.UI;

/// <summary>Children spread on one or two arcs, and fly out of the centre one after another.</summary>
public sealed class CircleArrangerTests : IDisposable
{
    private readonly UiStage m_stage = new();
    private readonly UICircleArranger m_fan;

    /// <summary>
    /// Field initializers run before this body, so the stage's canvas already exists when the fan
    /// is placed on it.
    /// </summary>
    public CircleArrangerTests()
    {
        var rect = UiRect.Create("Fan", m_stage.Canvas).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(100f));
        m_fan = rect.SceneObject.AddComponent<UICircleArranger>();
    }

    public void Dispose() => m_stage.Dispose();

    /// <summary>
    /// The arc spans 45 to 135 degrees. Five children leave four gaps of 90 / 4 = 22.5; three would
    /// get 45, so the limit of 30 applies and they close up around 90. Larger counts split 5 + 3, 6
    /// + 3 and 8 + 4 between radius 500 and radius 300, and each arc spaces its own children: the
    /// inner four sit exactly 90 / 3 = 30 apart.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 45f, 67.5f, 90f, 112.5f, 135f }, new float[0])]
    [InlineData(3, new[] { 60f, 90f, 120f }, new float[0])]
    [InlineData(2, new[] { 75f, 105f }, new float[0])]
    [InlineData(8, new[] { 45f, 67.5f, 90f, 112.5f, 135f }, new[] { 60f, 90f, 120f })]
    [InlineData(9, new[] { 45f, 63f, 81f, 99f, 117f, 135f }, new[] { 60f, 90f, 120f })]
    [InlineData(12, new[] { 45f, 57.857143f, 70.714287f, 83.571430f, 96.428574f, 109.285713f, 122.142860f, 135f }, new[] { 45f, 75f, 105f, 135f })]
    public void Children_split_between_the_arcs_at_the_expected_angles(int count, float[] outer, float[] inner)
    {
        // 9 on the outer arc: 90 / 5 = 18 apart, below the 30 limit; 8 of 12: 90 / 7 apart.
        AddChildren(count);
        m_fan.Arrange();

        var expected = outer.Select(a => (500f, a)).Concat(inner.Select(a => (300f, a))).ToArray();
        Assert.Equal(count, m_fan.Targets.Count);
        for (var i = 0; i < count; i++)
        {
            var (r, degrees) = expected[i];
            var p = m_fan.Targets[i].AnchoredPosition;
            Assert.Equal(r, p.Length(), 2);
            Assert.Equal(degrees, MathF.Atan2(p.Y, p.X) * 180f / MathF.PI, 2);
        }
    }

    /// <summary>
    /// One child has no gaps, so dividing the span by count - 1 would give no finite angle. Centred
    /// on top it sits at 90 degrees, otherwise at the start of the arc, 45 degrees.
    /// </summary>
    [Fact]
    public void One_child_with_no_limit_sits_at_its_first_angle_instead_of_vanishing()
    {
        AddChildren(1);
        m_fan.maxDegreeBetween = 0f;
        m_fan.Arrange();
        Assert.Equal(new Vector2(0f, 500f), m_fan.Targets[0].AnchoredPosition, new Vector2Near(0.01f));

        m_fan.centerOnTop = false;
        m_fan.Arrange();
        Assert.Equal(new Vector2(500f * MathF.Cos(MathF.PI / 4f), 500f * MathF.Sin(MathF.PI / 4f)), m_fan.Targets[0].AnchoredPosition, new Vector2Near(0.01f));
    }

    /// <summary>
    /// A full circle is divided by the count, 360 / 4 = 90, not by count - 1, which would put the
    /// last child on the first. A limit of 0 means no limit, while 30 narrows the gap to 30.
    /// </summary>
    [Theory]
    [InlineData(0f, 4, 0f, 90f)]
    [InlineData(400f, 4, 0f, 90f)]
    [InlineData(0f, 4, 30f, 30f)]
    public void Outside_0_to_360_the_children_go_round_a_full_circle(float span, int count, float limit, float gap)
    {
        AddChildren(count);
        m_fan.maxDegree = span;
        m_fan.maxDegreeBetween = limit;
        m_fan.Arrange();
        var angles = m_fan.Targets.Select(t => MathF.Atan2(t.AnchoredPosition.Y, t.AnchoredPosition.X) * 180f / MathF.PI).ToArray();
        for (var i = 1; i < count; i++)
        {
            // Atan2 jumps from 180 to -180, so the difference is brought back into 0 to 360: from
            // 135 to -135 is -270, which becomes 90.
            var d = ((angles[i] - angles[i - 1]) % 360f + 360f) % 360f;
            Assert.Equal(gap, d, 2);
        }
    }

    [Fact]
    public void Inactive_and_excepted_children_keep_their_place_and_are_not_counted()
    {
        var children = AddChildren(5);
        children[1].SceneObject.SetActive(false);
        children[3].AnchoredPosition = new Vector2(7f, 7f);
        m_fan.exceptions = [children[3]];
        m_fan.Arrange();
        Assert.Equal([children[0], children[2], children[4]], m_fan.Targets);
        Assert.Equal(new Vector2(7f, 7f), children[3].AnchoredPosition);
        // Three children count, so the middle one, child 2, stands at the top.
        Assert.Equal(90f, MathF.Atan2(children[2].AnchoredPosition.Y, children[2].AnchoredPosition.X) * 180f / MathF.PI, 2);
    }

    [Fact]
    public void Six_children_leave_the_centre_0_03_s_apart_and_the_callback_runs_when_the_last_lands()
    {
        var children = AddChildren(6);
        var items = children.Select(c => c.SceneObject.AddComponent<Flight>()).ToArray();
        // -1 marks a callback that has not run yet; the wait below ends once the value is no
        // longer negative.
        var landed = -1.0;
        var start = 0.0;
        m_stage.Frame();
        start = Puddle.Timing.GameTime.UnscaledTime;
        m_fan.ArrangeFromCenterWithTween(() => landed = Puddle.Timing.GameTime.UnscaledTime - start);
        // The children are scaled to zero within the call itself, before any frame passes, so none
        // shows at full size while it waits its turn.
        Assert.All(children, c => Assert.Equal(Vector3.Zero, c.LocalScale));

        m_stage.Host.AdvanceUntil(() => landed >= 0, 2, "the last child lands");
        var first = items[0].Started - start;
        // Within a frame of the figures: starts and ends fall on frame boundaries.
        var frame = m_stage.Host.FrameStep + 1e-4;
        Assert.InRange(items[5].Started - start - first, 0.15 - frame, 0.15 + frame);
        // The last child leaves 5 * 0.03 = 0.15 s after the first and flies for 0.4 s, which makes
        // 0.55 s.
        Assert.InRange(landed, 0.55 - frame, 0.55 + frame);
        Assert.True(items[5].Finished > 0, "the last child heard its flight end");
        for (var i = 0; i < 6; i++)
        {
            Assert.Equal(new Vector2(m_fan.NewPositions[i].X, m_fan.NewPositions[i].Y), children[i].AnchoredPosition, new Vector2Near(0.01f));
            Assert.Equal(Vector3.One, children[i].LocalScale);
        }
    }

    /// <summary>
    /// Nothing is tweened here, so the callback must run inside the call; no frame is advanced
    /// before the check.
    /// </summary>
    [Fact]
    public void With_no_children_the_callback_runs_at_once()
    {
        var called = false;
        m_fan.ArrangeFromCenterWithTween(() => called = true);
        Assert.True(called);
    }

    /// <summary>
    /// The list is filled at once and in creation order, which the tests rely on when they match
    /// children to angles or flights by index. All start at the fan's centre.
    /// </summary>
    private List<UiRect> AddChildren(int count) =>
        [.. Enumerable.Range(0, count).Select(i => UiRect.Create($"Child {i}", m_fan.Transform).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(80f)))];

    /// <summary>
    /// Sits on a child to hear the arranger's tween notifications. Both times use the same unscaled
    /// clock as the test, and -1 means the call has not come.
    /// </summary>
    private sealed class Flight : Component, ITweenItem
    {
        public double Started { get; private set; } = -1;

        public double Finished { get; private set; } = -1;

        void ITweenItem.OnStart() => Started = Puddle.Timing.GameTime.UnscaledTime;

        void ITweenItem.OnFinish() => Finished = Puddle.Timing.GameTime.UnscaledTime;
    }
}
