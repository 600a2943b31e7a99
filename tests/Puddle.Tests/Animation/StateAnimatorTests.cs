/*
 * Drives a StateAnimator on a slime with a child eye through headless frames, and checks its
 * states, transforms, bound floats and events. The constructor leaves the graph unset: a test
 * builds a MotionGraph, assigns it, then sets parameters or starts a state and advances the host.
 * Poses and transitions are worked out as frames run, so those assertions follow an advance. An
 * animator starts in the first state added to its graph, which several tests rely on.
 */
using System.Numerics;
using Puddle.Animation;
using Puddle.Scenes;
using Puddle.Testing;
using Puddle.Timing;

namespace Puddle.Tests.Animation;

public sealed class StateAnimatorTests : IDisposable
{
    private readonly HeadlessHost m_host = HeadlessHost.Start();
    private readonly SceneObject m_slime = new("Slime");
    private readonly Transform m_eye;
    private readonly StateAnimator m_animator;

    public StateAnimatorTests()
    {
        m_eye = new SceneObject("Eye").Transform;
        // Clips find the eye by its name below the animator's object, so it must be a child of the
        // slime for the path "Eye" to resolve.
        m_eye.SetParent(m_slime.Transform, worldPositionStays: false);
        m_eye.LocalPosition = new Vector3(0, 1, 0);
        m_animator = m_slime.AddComponent<StateAnimator>();
    }

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void A_cross_fade_blends_the_two_poses_over_its_duration()
    {
        var graph = new MotionGraph();
        // A single key gives a constant pose, so the positions seen during the fade come from the
        // blend weights and not from movement in the clips.
        graph.AddState("Left", new MotionClip("left", loop: true, length: 1f).Position("", (0f, new Vector3(-10, 0, 0))));
        graph.AddState("Right", new MotionClip("right", loop: true, length: 1f).Position("", (0f, new Vector3(10, 0, 0))));
        m_animator.Graph = graph;
        m_host.Advance();
        Assert.Equal(-10f, m_slime.Transform.LocalPosition.X);

        m_animator.CrossFade("Right", 1f);
        m_host.AdvanceSeconds(0.5);
        Assert.True(m_animator.IsInTransition);
        // During a fade the current state is already the one being faded to.
        Assert.Equal("Right", m_animator.CurrentStateName);
        // Half of a 1 s fade weighs both poses equally: -10 * 0.5 + 10 * 0.5 = 0.
        Assert.Equal(0f, m_slime.Transform.LocalPosition.X, 3);

        m_host.AdvanceSeconds(0.5);
        Assert.False(m_animator.IsInTransition);
        Assert.Equal(10f, m_slime.Transform.LocalPosition.X);
    }

    /// <summary>
    /// The expected seconds are the length faded from times the share: 4 * 0.25 = 1 and 2 * 0.5 =
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(4f, 0.25f, 1f)]
    [InlineData(2f, 0.5f, 1f)]
    public void A_normalised_cross_fade_lasts_its_share_of_the_state_faded_from(float fromLength, float share, float seconds)
    {
        var graph = new MotionGraph();
        graph.AddState("Left", new MotionClip("left", loop: true, length: fromLength).Position("", (0f, new Vector3(-10, 0, 0))));
        // This length differs from the other state's on purpose: taken as a share of 0.5 s, the
        // fades would last 0.125 s and 0.25 s and be over before the halfway check.
        graph.AddState("Right", new MotionClip("right", loop: true, length: 0.5f).Position("", (0f, new Vector3(10, 0, 0))));
        m_animator.Graph = graph;
        m_host.Advance();

        m_animator.CrossFadeNormalized("Right", share);
        m_host.AdvanceSeconds(seconds / 2f);
        Assert.True(m_animator.IsInTransition);
        Assert.Equal(0f, m_slime.Transform.LocalPosition.X, 3);
        m_host.AdvanceSeconds(seconds / 2f);
        Assert.False(m_animator.IsInTransition);
        Assert.Equal(10f, m_slime.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_trigger_takes_its_transition_once_and_an_exit_time_leads_back()
    {
        var graph = new MotionGraph().AddParameter("Gulp", ParameterKind.Trigger);
        graph.AddState("Idle", new MotionClip("idle", loop: true, length: 1f))
            .TransitionTo("Gulp", duration: 0f).When("Gulp");
        // An exit time of 1 is the full length of the clip, so this transition is due after 0.5 s
        // and needs no condition.
        graph.AddState("Gulp", new MotionClip("gulp", length: 0.5f).Scale("", (0f, Vector3.One), (0.5f, new Vector3(2))))
            .TransitionTo("Idle", duration: 0f, exitTime: 1f);
        m_animator.Graph = graph;
        // Several frames without the trigger show that the conditional transition isn't taken by
        // itself.
        m_host.Advance(3);
        Assert.Equal("Idle", m_animator.CurrentStateName);

        m_animator.SetTrigger("Gulp");
        m_host.Advance();
        Assert.Equal("Gulp", m_animator.CurrentStateName);

        m_host.AdvanceSeconds(0.4);
        Assert.Equal("Gulp", m_animator.CurrentStateName);
        // Scale grows from 1 to 2 over 0.5 s, so 0.4 s gives about 1.8; the range leaves room for
        // the frame in which the state was entered.
        Assert.InRange(m_slime.Transform.LocalScale.X, 1.7f, 2f);
        // About 0.6 s in the state is past the 0.5 s exit point, so the animator has returned to
        // Idle.
        m_host.AdvanceSeconds(0.2);
        Assert.Equal("Idle", m_animator.CurrentStateName);

        // The trigger was used up by the transition, and the rest scale is back where no clip keys it.
        m_host.AdvanceSeconds(0.5);
        Assert.Equal("Idle", m_animator.CurrentStateName);
        Assert.Equal(Vector3.One, m_slime.Transform.LocalScale);
    }

    /// <summary>
    /// Greater is strict: 0.6 passes a threshold of 0.5 and 0.5 itself doesn't. The Bool rows test
    /// whether the value is set, so the same value of 1 gives opposite results for IsSet and
    /// IsNotSet.
    /// </summary>
    [Theory]
    [InlineData(ParameterKind.Float, ConditionKind.Greater, 0.5f, 0.6f, true)]
    [InlineData(ParameterKind.Float, ConditionKind.Greater, 0.5f, 0.5f, false)]
    [InlineData(ParameterKind.Float, ConditionKind.Less, 0.5f, 0.4f, true)]
    [InlineData(ParameterKind.Int, ConditionKind.Equal, 3f, 3f, true)]
    [InlineData(ParameterKind.Int, ConditionKind.NotEqual, 3f, 3f, false)]
    [InlineData(ParameterKind.Bool, ConditionKind.IsSet, 0f, 1f, true)]
    [InlineData(ParameterKind.Bool, ConditionKind.IsNotSet, 0f, 1f, false)]
    public void Conditions_compare_float_int_and_bool_parameters(ParameterKind kind, ConditionKind test, float threshold, float value, bool moves)
    {
        var graph = new MotionGraph().AddParameter("p", kind);
        // A state may have no clip; the transition is still evaluated, which keeps poses out of
        // this test.
        graph.AddState("A", null).TransitionTo("B", 0f).When("p", test, threshold);
        graph.AddState("B", null);
        m_animator.Graph = graph;
        // The parameter is declared by the graph, so its value is set after the graph is assigned,
        // through the setter of its kind. The row's float is cast for Int and compared with zero
        // for Bool.
        switch (kind)
        {
            case ParameterKind.Float:
                m_animator.SetFloat("p", value);
                break;
            case ParameterKind.Int:
                m_animator.SetInt("p", (int)value);
                break;
            default:
                m_animator.SetBool("p", value != 0f);
                break;
        }

        m_host.Advance();
        Assert.Equal(moves ? "B" : "A", m_animator.CurrentStateName);
    }

    [Fact]
    public void Clip_events_reach_enabled_listeners_on_the_same_object_each_loop()
    {
        var heard = m_slime.AddComponent<Listener>();
        var muted = m_slime.AddComponent<Listener>();
        muted.Enabled = false;
        var elsewhere = new SceneObject("Other").AddComponent<Listener>();
        var graph = new MotionGraph();
        graph.AddState("Bounce", new MotionClip("bounce", loop: true, length: 1f).Event(0f, "Start").Event(0.5f, "Land", "soft"));
        m_animator.Graph = graph;

        // In 2.25 s the 1 s loop passes time 0 at 0, 1 and 2 s and time 0.5 at 0.5 and 1.5 s,
        // which makes three Start and two Land events, in that order.
        m_host.AdvanceSeconds(2.25);

        Assert.Equal(["Start@Bounce", "Land:soft@Bounce", "Start@Bounce", "Land:soft@Bounce", "Start@Bounce"], heard.Heard);
        Assert.Empty(muted.Heard);
        Assert.Empty(elsewhere.Heard);
    }

    [Fact]
    public void State_info_parameters_and_hashes_are_queryable()
    {
        var graph = new MotionGraph().AddParameter("Speed", ParameterKind.Float, 1.5f).AddParameter("Hop", ParameterKind.Trigger);
        graph.AddState("Walk", new MotionClip("walk", loop: true, length: 2f), speed: 2f);
        m_animator.Graph = graph;
        m_host.AdvanceSeconds(0.5);

        var info = m_animator.GetCurrentStateInfo(0);
        // The reported length allows for the state's speed: 2 s played at speed 2 is 1 s.
        Assert.Equal(("Walk", 1f), (info.Name, info.Length));
        // Half a second at speed 2 covers 1 s of the 2 s clip, a normalised time of 0.5.
        Assert.Equal(0.5f, info.NormalizedTime, 3);
        Assert.Equal(StateAnimator.Hash("Walk"), info.NameHash);
        // Layer 0 exists and 1 is out of range; asking for it throws instead of returning an empty
        // state.
        Assert.Throws<ArgumentOutOfRangeException>(() => m_animator.GetCurrentStateInfo(1));

        Assert.True(m_animator.HasParameter("Speed"));
        Assert.False(m_animator.HasParameter("speed"));
        Assert.Equal(1.5f, m_animator.GetFloat(StateAnimator.Hash("Speed")));

        // The hash is pinned: saved data and tables may hold it, so it must not change between runs or versions.
        Assert.Equal(-475332742, StateAnimator.Hash("Speed"));
        // Setting a parameter through the wrong kind's setter is reported in the log and doesn't
        // throw.
        m_animator.SetBool("Speed", true);
        Assert.True(m_host.Logs.Contains("is a Float, not a Bool"));
    }

    [Fact]
    public void Reset_and_rebind_go_back_to_defaults_and_rest_poses()
    {
        var glow = 0f;
        var graph = new MotionGraph().AddParameter("Mood", ParameterKind.Int, 2);
        graph.AddState("Idle", new MotionClip("idle", loop: true, length: 1f).Float("glow", (0f, 1f)));
        graph.AddState("Look", new MotionClip("look", loop: true, length: 1f).Rotation("Eye", (0f, new Vector3(0, 90, 0))));
        m_animator.Graph = graph;
        m_animator.BindFloat("glow", v => glow = v, rest: 0.25f);
        m_animator.Play("Look");
        m_animator.SetInt("Mood", 7);
        m_host.Advance();
        Assert.Equal(90f, m_eye.LocalEulerAngles.Y, 2);
        // Look has no "glow" curve, so the binding receives its rest value of 0.25; Idle, which
        // keys it, brings it to 1 below.
        Assert.Equal(0.25f, glow);

        m_animator.Reset();
        m_host.Advance();
        // Reset returns to the first state and puts Mood back from 7 to its declared default of 2.
        Assert.Equal(("Idle", 2), (m_animator.CurrentStateName, m_animator.GetInt("Mood")));
        Assert.Equal(1f, glow);
        Assert.Equal(Quaternion.Identity, m_eye.LocalRotation);

        // A new eye under the same path is found after a rebind; the old one is left at rest.
        m_animator.Play("Look");
        m_host.Advance();
        // Paths go by object name, so the old eye is renamed to leave "Eye" to the new one;
        // otherwise two children would answer to the same path.
        m_eye.SceneObject.Name = "Old eye";
        var newEye = new SceneObject("Eye").Transform;
        newEye.SetParent(m_slime.Transform, worldPositionStays: false);
        // Rebind is followed by another Play, as it takes the animator back to its defaults as
        // well as looking up the objects again.
        m_animator.Rebind();
        m_animator.Play("Look");
        m_host.Advance();
        Assert.Equal(Quaternion.Identity, m_eye.LocalRotation);
        Assert.Equal(90f, newEye.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void A_copy_shares_the_graph_and_animates_its_own_objects()
    {
        var graph = new MotionGraph();
        graph.AddState("Look", new MotionClip("look", loop: true, length: 1f).Rotation("Eye", (0f, new Vector3(0, 90, 0))));
        m_animator.Graph = graph;
        m_animator.Speed = 2f;

        var copy = EngineObject.Instantiate(m_slime).GetComponent<StateAnimator>()!;
        // With the source switched off before any frame runs, a turned eye can come from the copy
        // alone, and the source's eye must stay unrotated.
        m_animator.Enabled = false;
        m_host.Advance();

        Assert.Same(graph, copy.Graph);
        Assert.Equal(2f, copy.Speed);
        Assert.Equal(90f, copy.Transform.Find("Eye")!.LocalEulerAngles.Y, 2);
        Assert.Equal(Quaternion.Identity, m_eye.LocalRotation);
    }

    [Fact]
    public void An_unscaled_animator_plays_at_time_scale_zero()
    {
        var graph = new MotionGraph();
        graph.AddState("Spin", new MotionClip("spin", length: 1f).Position("", (0f, Vector3.Zero), (1f, new Vector3(1, 0, 0))));
        m_animator.Graph = graph;
        var scaled = new SceneObject("Scaled").AddComponent<StateAnimator>();
        // Both animators share one graph but keep their own playing state, so one can advance
        // while the other stands still.
        scaled.Graph = graph;
        m_animator.Unscaled = true;

        GameTime.TimeScale = 0f;
        m_host.AdvanceSeconds(0.5);
        // The unscaled animator moves from 0 towards 1 over 1 s and gets halfway; the scaled one
        // sees no time pass.
        Assert.Equal(0.5f, m_slime.Transform.LocalPosition.X, 3);
        Assert.Equal(0f, scaled.Transform.LocalPosition.X);
    }

    /// <summary>
    /// Records heard events as name, argument and state, such as "Land:soft@Bounce"; an event
    /// without an argument leaves out the colon, as in "Start@Bounce".
    /// </summary>
    private sealed class Listener : Component, IAnimationEventListener
    {
        public List<string> Heard { get; } = [];

        public void OnAnimationEvent(ClipEvent clipEvent, MotionStateInfo state) =>
            Heard.Add(clipEvent.Name + (clipEvent.Argument.Length > 0 ? ":" + clipEvent.Argument : "") + "@" + state.Name);
    }
}
