/*
 * Pins down the behaviour of small components, each put bare on a new scene object: a button that
 * counts taps, a texture switch, two followers, a linked activation and a burst of currency icons.
 * The tests share nothing but the headless host, which supplies frames and time. Where timing
 * matters a test advances the host itself; the texture and link tests expect their result at once,
 * without a frame.
 */
using System.Numerics;
using Gloopvale.Screens.Menu;
using Gloopvale.UI;
using Puddle.Rendering;
using Puddle.Scenes;
using Puddle.Testing;

namespace Gloopvale.Tests.Screens;

public sealed class SmallWidgetTests : IDisposable
{
    private readonly HeadlessHost m_host = HeadlessHost.Start();

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void Ten_taps_less_than_a_second_apart_fire_once_and_a_pause_of_a_second_starts_the_count_again()
    {
        var button = new SceneObject("Secret").AddComponent<MultiTapBtn>();
        var fired = 0;
        button.onMultiTap.AddListener(() => fired++);

        // Nine taps, each followed by 0.9 s, stay within the limit and bring the count to nine.
        for (var i = 0; i < 9; i++)
        {
            button.OnClick();
            m_host.AdvanceSeconds(0.9);
        }

        // With the 0.9 s already waited this makes 1.1 s since the ninth tap, so the next tap
        // counts as the first of a new series and not as the tenth.
        m_host.AdvanceSeconds(0.2);
        button.OnClick();
        Assert.Equal(0, fired);
        Assert.Equal(1, button.currentTapCount);

        // Waits before each tap, so the count goes from 1 to 10. The tenth fires the event and
        // puts the count back to 0.
        for (var i = 0; i < 9; i++)
        {
            m_host.AdvanceSeconds(0.9);
            button.OnClick();
        }

        Assert.Equal(1, fired);
        Assert.Equal(0, button.currentTapCount);
    }

    /// <summary>
    /// The first two rows lie just below and just above a list of two. The third is a valid index,
    /// so the test also shows that a texture does get set.
    /// </summary>
    [Theory]
    [InlineData(-1, null)]
    [InlineData(2, null)]
    [InlineData(1, "b")]
    public void A_texture_index_outside_the_list_changes_nothing(int index, string? expected)
    {
        var shared = new Material("Shared");
        var renderer = new SceneObject("Sign").AddComponent<MeshRenderer>();
        renderer.material = shared;
        var setter = renderer.SceneObject.AddComponent<SetTextureToMateral>();
        setter.targetRenderer = renderer;
        setter.textures = [new Texture(1, 1, "a"), new Texture(1, 1, "b")];

        setter.SetTexture(index);

        Assert.Equal(expected, renderer.material.MainTexture?.Name);
        Assert.Null(shared.MainTexture);
        // A valid index must give the renderer a material of its own, as other renderers may use
        // the shared one. An invalid index must leave the very same shared object in place.
        Assert.Equal(expected is null, ReferenceEquals(shared, renderer.material));
    }

    [Fact]
    public void Followers_go_in_the_same_late_frame_as_their_target_and_the_ground_canvas_keeps_its_height()
    {
        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(3f, 5f, -2f);
        var canvas = new SceneObject("Shadow").AddComponent<CanvasFollowObject>();
        canvas.targetTransform = target.Transform;
        var follower = new SceneObject("Follower").AddComponent<DetachAndFollow>();
        follower.targetTransform = target.Transform;
        m_host.Advance(2);
        // X and Z come from the target, while its height of 5 is replaced by the ground height.
        Assert.Equal(new Vector3(3f, CanvasFollowObject.GROUND_Y, -2f), canvas.Transform.Position);
        Assert.Equal(target.Transform.Position, follower.Transform.Position);

        // Followers do not outlive their target: a frame after it is gone they have removed
        // themselves.
        EngineObject.DestroyImmediate(target);
        m_host.Advance(1);

        Assert.False(canvas.IsAlive());
        Assert.False(follower.IsAlive());
    }

    [Fact]
    public void A_linked_object_shows_while_its_link_is_enabled()
    {
        var dot = new SceneObject("Dot");
        var page = new SceneObject("Page");
        // Switched off before the component is added, so the SetActive(true) below is the first
        // time the link is enabled.
        page.SetActive(false);
        page.AddComponent<LinkedActivation>().linkedObject = dot;

        page.SetActive(true);
        Assert.True(dot.ActiveSelf);
        page.SetActive(false);
        Assert.False(dot.ActiveSelf);
    }

    [Fact]
    public void A_burst_of_3_rises_one_after_another_and_hides_when_the_last_lands()
    {
        var visual = new SceneObject("Burst").AddComponent<CurrencyVisual>();
        var icon = new SceneObject("Coin");
        icon.Transform.SetParent(visual.Transform, false);
        // One icon for a burst of three, so the visual has to grow its pool to three itself.
        visual.pool = [icon.Transform];
        var target = new SceneObject("Counter");
        target.Transform.Position = new Vector3(300f, 800f, 0f);
        var started = new List<(int Index, double At)>();
        var landed = new List<int>();
        visual.OnParticleStart(i => started.Add((i, Puddle.Timing.GameTime.UnscaledTime))).OnParticleFinished(landed.Add);

        var t0 = Puddle.Timing.GameTime.UnscaledTime;
        visual.PlayAnimation(target.Transform, 3);
        m_host.AdvanceSeconds(0.05);
        // All the icons are visible from the beginning, although they set off 0.1 s apart.
        Assert.Equal(3, visual.pool.Count(p => p.SceneObject.ActiveSelf));
        m_host.AdvanceSeconds(0.3);
        Assert.Equal([0, 1, 2], started.Select(s => s.Index));
        // Rounded to a tenth, because a start can only fall on a frame. The 0.35 s run so far
        // covers the last start at 0.2 s.
        Assert.Equal([0d, 0.1, 0.2], started.Select(s => Math.Round(s.At - t0, 1)));

        m_host.AdvanceSeconds(1.5);
        Assert.Equal([0, 1, 2], landed);
        Assert.False(visual.SceneObject.ActiveSelf);
    }
}
