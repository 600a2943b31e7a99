/*
 * Checks what reaches the draw list: culling by view and layer, grouping into batches, and the
 * instance budget. AddCamera and Add build the scene, host.Advance renders a frame, and the tests
 * then read RenderModule.Current.Completed, which holds the list of the latest finished frame.
 * Translations identify the boxes, since the list carries transforms and not names. The camera
 * stays at the origin looking along +Z, so a box's Z is its depth.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Scenes;
using Puddle.Testing;

namespace Puddle.Tests.Rendering;

public sealed class CullingTests
{
    /// <summary>
    /// Batches are keyed by mesh and material, so the boxes must share these two instances for the
    /// batch counts below to hold.
    /// </summary>
    private static readonly Mesh Cube = MeshShapes.Box(Vector3.One, Color32.White);
    private static readonly Material Paint = new("Paint");

    [Fact]
    public void Off_view_instances_are_left_out_of_the_draw_list()
    {
        using var host = HeadlessHost.Start(_ =>
        {
            AddCamera();
            Add("InFront", new Vector3(0, 0, 10));
            Add("NearTheEdge", new Vector3(3.5f, 0, 10)); // the edge of the view is at x 3.25; the box pokes in
            Add("Behind", new Vector3(0, 0, -10));
            Add("FarLeft", new Vector3(-40, 0, 10));
            Add("PastFarClip", new Vector3(0, 0, 120));
            Add("Above", new Vector3(0, 30, 10));
        });
        host.Advance();

        var view = Assert.Single(RenderModule.Current.Completed.Views);
        var drawn = view.Batches.SelectMany(b => b.Transforms).Select(m => m.Translation).ToArray();
        // The box at x 3.5 has its near side at 3.0, inside the edge at 3.25, so culling must test
        // bounds and not centres.
        Assert.Equal([new Vector3(0, 0, 10), new Vector3(3.5f, 0, 10)], drawn);
        // Behind, FarLeft, PastFarClip and Above. The far clip is 100, so the box at 120 is wholly
        // past it.
        Assert.Equal(4, view.CulledCount);
        Assert.Equal(2, view.InstanceCount);
    }

    [Fact]
    public void A_renderer_moved_out_of_view_leaves_the_next_list()
    {
        SceneObject? box = null;
        using var host = HeadlessHost.Start(_ =>
        {
            AddCamera();
            box = Add("Box", new Vector3(0, 0, 10));
        });
        host.Advance();
        Assert.Equal(1, RenderModule.Current.Completed.InstanceCount);

        box!.Transform.Position = new Vector3(0, 0, -10);
        host.Advance();
        Assert.Equal(0, RenderModule.Current.Completed.InstanceCount);

        // The box is put back in view before it is switched off, so only its inactive state can
        // keep it out of the list.
        box.Transform.Position = new Vector3(0, 0, 10);
        box.SetActive(false);
        host.Advance();
        Assert.Equal(0, RenderModule.Current.Completed.InstanceCount);
    }

    [Fact]
    public void Layers_outside_the_culling_mask_are_not_drawn()
    {
        using var host = HeadlessHost.Start(_ =>
        {
            // All layer bits are set except bit 5, the layer of the hidden box.
            AddCamera().cullingMask = ~(1 << 5);
            Add("Shown", new Vector3(0, 0, 10));
            Add("Hidden", new Vector3(1, 0, 10)).Layer = 5;
        });
        host.Advance();

        Assert.Equal(new Vector3(0, 0, 10), RenderModule.Current.Completed.Views[0].Batches.Single().Transforms.Single().Translation);
    }

    [Fact]
    public void Instances_share_a_batch_by_mesh_material_tint_and_property_values()
    {
        using var host = HeadlessHost.Start(_ =>
        {
            AddCamera();
            for (var i = 0; i < 5; i++)
            {
                Add($"Plain{i}", new Vector3(i - 2, 0, 10));
            }

            Add("Tinted", new Vector3(0, 1, 10)).GetComponent<MeshRenderer>()!.tint = new Vector4(1, 0, 0, 1);
            // FlagA and FlagB set the same property to the same value on separate renderers. They
            // must still share a batch, so values are compared and not the renderers that hold
            // them.
            Add("FlagA", new Vector3(1, 1, 10)).GetComponent<MeshRenderer>()!.SetFloat(Material.Clip, 1);
            Add("FlagB", new Vector3(2, 1, 10)).GetComponent<MeshRenderer>()!.SetFloat(Material.Clip, 1);
        });
        host.Advance();

        var counts = RenderModule.Current.Completed.Views[0].Batches.Select(b => b.Count).ToArray();
        // Five plain boxes, one tinted and two flagged, in the order they were added.
        Assert.Equal([5, 1, 2], counts);
        var flagged = RenderModule.Current.Completed.Views[0].Batches[2];
        // A float property is read back from the X of a vector.
        Assert.Equal(1f, flagged.GetProperty(Material.Clip).X);
    }

    [Fact]
    public void Past_the_quality_budget_the_furthest_instances_go_first()
    {
        using var host = HeadlessHost.Start(_ =>
        {
            AddCamera();
            for (var i = 0; i < 1600; i++)
            {
                // A 40 x 40 grid with 0.9 spacing, from -18 to 17.1 on both axes. At depth 60 the
                // view reaches about 19.5 to each side, so no box is culled and the budget alone
                // decides. The last term gives each box a slightly greater depth than the one
                // before, up to just under 61.
                Add($"Box{i}", new Vector3(((i % 40) - 20) * 0.9f, ((i / 40 % 40) - 20) * 0.9f, 60 + (i / 1600f)));
            }

            // Added last, so a budget that simply kept the earliest instances would drop it.
            Add("Nearest", new Vector3(0, 0, 5));
        });
        // Set before the frame is advanced, as the budget applies while the list is built.
        RenderModule.Current.Quality = QualityLevel.Low;
        host.Advance();

        var view = RenderModule.Current.Completed.Views[0];
        Assert.Equal(QualitySettings.Low.MaxInstances, view.InstanceCount);
        // Dropped instances are counted apart from culled ones: 1600 grid boxes and the nearest
        // one, less the budget.
        Assert.Equal(1601 - QualitySettings.Low.MaxInstances, view.OverBudgetCount);
        Assert.Contains(view.Batches.SelectMany(b => b.Transforms), m => m.Translation == new Vector3(0, 0, 5));
    }

    private static Camera AddCamera()
    {
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        camera.farClip = 100f;
        return camera;
    }

    private static SceneObject Add(string name, Vector3 at)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = Cube;
        r.material = Paint;
        return o;
    }
}
