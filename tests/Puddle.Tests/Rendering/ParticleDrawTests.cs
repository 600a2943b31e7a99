/*
 * Checks that a playing emitter reaches the right part of the draw list: world particles by
 * default, the canvas when Planar is set. Both emitters start with the scene and run for half a
 * second before the completed list is read.
 */
using System.Numerics;
using Puddle.Particles;
using Puddle.Rendering;
using Puddle.Scenes;
using Puddle.Testing;

namespace Puddle.Tests.Rendering;

public sealed class ParticleDrawTests
{
    [Fact]
    public void Playing_emitters_reach_the_draw_list_in_world_space_or_on_the_canvas()
    {
        using var host = HeadlessHost.Start(_ =>
        {
            new SceneObject("Camera").AddComponent<Camera>();
            var world = new SceneObject("Sparkles");
            world.Transform.Position = new Vector3(10, 0, 0);
            var e = world.AddComponent<Emitter>();
            e.StartSpeed = 0f;
            e.RateOverTime = 60f;

            var ui = new SceneObject("Confetti");
            ui.Transform.Position = new Vector3(540, 960, 0);
            var c = ui.AddComponent<Emitter>();
            c.Planar = true;
            c.StartSpeed = 0f;
            c.RateOverTime = 60f;
            c.Renderers[0].SortingOrder = 7;
        });
        host.AdvanceSeconds(0.5);

        var list = RenderModule.Current.Completed;
        var world = Assert.Single(list.WorldParticles);
        // A rate of 60 over half a second gives about 30 particles, well clear of the limit.
        Assert.True(world.Count > 10);
        // With a start speed of 0 the particles stay near their emitter, so their positions show
        // which one they came from; the tolerance allows a spawn offset of about one unit.
        Assert.All(world.Live.ToArray(), p => Assert.InRange(Vector3.Distance(p.Position, new Vector3(10, 0, 0)), 0, 1.01f));

        var canvas = Assert.IsType<ParticleItem>(Assert.Single(list.Canvas));
        Assert.Equal(7, canvas.SortOrder);
        Assert.True(canvas.Batch.InCanvas);
        Assert.All(canvas.Batch.Live.ToArray(), p => Assert.InRange(Vector3.Distance(p.Position, new Vector3(540, 960, 0)), 0, 1.01f));
    }
}
