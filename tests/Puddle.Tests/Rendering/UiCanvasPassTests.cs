/*
 * Builds small UI trees without a window, runs frames and inspects the items they produce. xUnit
 * makes a new instance for each test, so the constructor and Dispose bracket it: m_kit is created
 * first, as a field, then the static UiText.Layouter is set, and Dispose undoes both. A test adds
 * panels, advances the kit or its host, and only then reads Canvas or Geometry. Positions given to
 * Panel and Box are centres, measured from the parent's bottom left corner, and Bounds turns an
 * item's triangles back into a rectangle to compare.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Rendering.Sprites;
using Puddle.Tests.UI;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Puddle.Tests.Rendering;

/// <summary>The UI's graphics as the renderer's canvas pass receives them, read from the frame's draw list.</summary>
public sealed class UiCanvasPassTests : IDisposable
{
    private readonly UiTestKit m_kit = new();

    public UiCanvasPassTests()
    {
        UiText.Layouter = UiFonts.Layouter;

        // Headless, the drawing module joins the engine when first asked for.
        _ = RenderModule.Current;
    }

    public void Dispose()
    {
        m_kit.Dispose();
        UiText.Layouter = null;
    }

    /// <summary>
    /// Looked up anew at each use, since it shows the frame last completed: read it after
    /// m_kit.Frame, not before.
    /// </summary>
    private static List<CanvasItem> Canvas => RenderModule.Current.Completed.Canvas;

    private static List<GeometryItem> Geometry => [.. Canvas.OfType<GeometryItem>()];

    [Fact]
    public void A_sliced_image_and_its_label_arrive_in_order_with_their_rects()
    {
        var sprite = SlicedSprite();
        // Centre (540, 960) and size 300 x 200 put the button at x 390 to 690 and y 860 to 1060.
        var image = UiTestKit.Panel("Button", m_kit.Root, 540f, 960f, 300f, 200f);
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        // (150, 100) is the middle of the button, so the caption spans x 400 to 680 and y 900 to
        // 1020.
        var label = UiTestKit.Box("Caption", image.Rect, 150f, 100f, 280f, 120f).SceneObject.AddComponent<UiLabel>();
        label.Text = "Play";
        label.FontSize = 60f;
        m_kit.Frame();

        var items = Geometry;
        Assert.Equal(2, items.Count);
        var (panel, text) = (items[0], items[1]);

        // Nine slices: corners keep the sprite's 10-unit border, so the columns and rows fall 10 in from each edge.
        Assert.Same(sprite.Texture, panel.Texture);
        // Two triangles for each of the nine slices.
        Assert.Equal(18, panel.Triangles);
        Assert.Equal([390f, 400f, 680f, 690f], panel.Vertices.Select(v => v.Position.X).Distinct().Order());
        Assert.Equal([860f, 870f, 1050f, 1060f], panel.Vertices.Select(v => v.Position.Y).Distinct().Order());

        // The corner slice shows the sprite's corner texels: v runs downwards, so the bottom left corner samples
        // the texture's last rows.
        var bottomLeft = panel.Vertices.Single(v => v.Position.X == 390f && v.Position.Y == 860f);
        Assert.Equal(new Vector2(0f, 1f), bottomLeft.Uv);

        // The label's glyphs come from the glyph atlas, inside the label's rect and centred in it.
        Assert.Contains(text.Texture, UiFonts.Layouter.Atlas.Pages);
        var (min, max) = Bounds(text);
        Assert.InRange(min.X, 400f, 680f);
        Assert.InRange(max.X, 400f, 680f);
        Assert.InRange(min.Y, 900f, 1020f);
        Assert.InRange(max.Y, 900f, 1020f);
        // Ink is centred to within the letters' side bearings.
        Assert.InRange((min.X + max.X) / 2f, 536f, 544f);
        Assert.Equal(Color32.White, text.Vertices[0].Color);
    }

    [Fact]
    public void A_clip_cuts_geometry_at_its_edge_and_drops_what_lies_beyond()
    {
        var viewport = UiTestKit.Box("Viewport", m_kit.Root, 540f, 960f, 400f, 400f);
        viewport.SceneObject.AddComponent<UiRectClip>();

        // The viewport spans x 340 to 740: the first image straddles its right edge, the second lies beyond it.
        var straddling = UiTestKit.Panel("Half", viewport, 400f, 200f, 200f, 100f);
        straddling.Sprite = SlicedSprite();
        UiTestKit.Panel("Beyond", viewport, 700f, 200f, 100f, 100f);
        m_kit.Frame();

        var item = Assert.Single(Geometry);
        var (min, max) = Bounds(item);
        Assert.Equal(new Vector2(640f, 910f), min);
        Assert.Equal(new Vector2(740f, 1010f), max);

        // Texture points follow the cut: the cut edge lies halfway across the image, so it samples halfway across.
        Assert.All(item.Vertices.Where(v => v.Position.X == 740f), v => Assert.Equal(0.5f, v.Uv.X, 4));
        // The cut is already in the vertices, so the item needs no clip of its own.
        Assert.Null(item.Clip);
    }

    [Fact]
    public void A_mask_is_pushed_before_what_it_covers_and_popped_after_and_a_hidden_mask_image_is_not_drawn()
    {
        var frame = UiTestKit.Panel("Avatar", m_kit.Root, 300f, 300f, 200f, 200f);
        // Red at half alpha, so that the check for a white shape below means something.
        frame.Color = new Color(1f, 0f, 0f, 0.5f);
        frame.SceneObject.AddComponent<UiMask>().ShowMaskGraphic = false;
        UiTestKit.Panel("Picture", frame.Rect, 100f, 100f, 300f, 300f);
        UiTestKit.Panel("After", m_kit.Root, 800f, 300f, 100f, 100f);
        m_kit.Frame();

        var kinds = Canvas.Select(i => i switch
        {
            MaskItem { IsPush: true } => "push",
            MaskItem => "pop",
            GeometryItem g => $"geometry {Bounds(g).Min}",
            _ => i.GetType().Name,
        });
        // The picture is centred on the mask but larger, spanning 150 to 450. Its geometry starts
        // at 200 because it is also cut to the mask's rectangle, 200 to 400. The last panel comes
        // after the pop, so the mask does not touch it.
        Assert.Equal(["push", "geometry <200, 200>", "pop", "geometry <750, 250>"], kinds);

        // The shape is the mask's own geometry in white: only its image's alpha decides what shows.
        var shape = Canvas.OfType<MaskItem>().First().Shape!;
        Assert.Equal((new Vector2(200f, 200f), new Vector2(400f, 400f)), Bounds(shape));
        Assert.All(shape.Vertices, v => Assert.Equal(Color32.White, v.Color));
    }

    [Fact]
    public void The_grey_material_its_intensity_and_a_shine_reach_the_item()
    {
        var image = UiTestKit.Panel("Locked", m_kit.Root, 540f, 960f, 400f, 100f);
        // The intensity is set on a named copy rather than on the shared Greyscale material, which
        // other images may use.
        image.Material = UiMaterial.Greyscale.CopyAs("Home grey");
        image.Material.Intensity = 0.75f;
        var shine = image.SceneObject.AddComponent<UiShine>();
        shine.Duration = 1f;
        UiTestKit.Panel("Plain", m_kit.Root, 540f, 500f, 100f, 100f);
        // Half of the shine's one-second duration, so the band is caught partway across. The check
        // compares it with shine.Progress instead of a fixed number.
        m_kit.Host.AdvanceSeconds(0.5);

        var (grey, plain) = (Geometry[0], Geometry[1]);
        Assert.True(grey.Greyscale);
        Assert.Equal(0.75f, grey.GreyscaleIntensity);
        var band = Assert.IsType<ShineBand>(grey.Shine);
        // The band's area is the whole image in canvas units: 540 - 200 = 340, 960 - 50 = 910,
        // then its size.
        Assert.Equal(new Rect(340f, 910f, 400f, 100f), band.Area);
        Assert.Equal(shine.Progress, band.Progress, 4);
        Assert.False(plain.Greyscale);
        Assert.Null(plain.Shine);
    }

    [Fact]
    public void A_smaller_display_scales_the_canvas_but_the_pass_keeps_reference_units()
    {
        using var display = UiScreen.Simulate(new Vector2(540f, 960f));
        var image = UiTestKit.Panel("Button", m_kit.Root, 540f, 960f, 300f, 200f);
        m_kit.Frame(2);

        Assert.True(m_kit.Canvas.ScaleFactor < 1f);
        // These are the same corners that a 300 x 200 panel at this place has on the full-size
        // display, so the scale factor has not leaked into the vertices.
        var (min, max) = Bounds(Assert.Single(Geometry));
        Assert.Equal(new Vector2(390f, 860f), min);
        Assert.Equal(new Vector2(690f, 1060f), max);
    }

    [Fact]
    public void A_world_canvas_keeps_its_placement_and_a_camera_canvas_draws_under_every_overlay()
    {
        var sign = UiCanvas.CreateRoot("Sign", CanvasMode.World);
        sign.Rect.SizeDelta = new Vector2(200f, 100f);
        sign.Rect.Position = new Vector3(5f, 2f, 0f);
        UiTestKit.Panel("Board", sign.Rect, 100f, 50f, 200f, 100f);
        // The order of 50 is there to be overruled: were it compared with the overlay's, blue
        // could come out last.
        var hud = UiCanvas.CreateRoot("Hud", CanvasMode.Camera, sortingOrder: 50);
        hud.Camera = new Puddle.Scenes.SceneObject("Eye").AddComponent<Camera>();
        UiTestKit.Panel("Marker", hud.Rect, 540f, 960f, 100f, 100f).Color = Color.Blue;
        UiTestKit.Panel("Overlay", m_kit.Root, 540f, 960f, 100f, 100f).Color = Color.Red;
        m_kit.Frame();

        var world = Assert.Single(Geometry, g => g.World is not null);
        // (100, 50) is the middle of the 200 x 100 canvas, and the item's matrix must take it to
        // the canvas's position. The comparer allows for rounding in the matrix.
        Assert.Equal(new Vector3(5f, 2f, 0f), Vector3.Transform(new Vector3(100f, 50f, 0f), world.World!.Value), new Vector3Comparer(1e-3f));

        // The camera canvas sorts first whatever its order, and both draw flat in reference units.
        var flat = Geometry.Where(g => g.World is null).OrderBy(g => g.SortOrder).ToList();
        Assert.Equal([(Color32)Color.Blue, (Color32)Color.Red], flat.Select(g => g.Vertices[0].Color));
        // Both panels have centre (540, 960) and size 100, hence 490 to 590 and 910 to 1010,
        // though they sit on different canvases.
        Assert.All(flat, g => Assert.Equal((new Vector2(490f, 910f), new Vector2(590f, 1010f)), Bounds(g)));
    }

    [Fact]
    public void A_raw_image_of_a_render_texture_draws_that_texture_and_a_plain_one_none()
    {
        var preview = new RenderTexture(64, 64, "Preview");
        var live = UiTestKit.Box("Live", m_kit.Root, 300f, 960f, 200f, 200f).SceneObject.AddComponent<UiRawImage>();
        live.RenderTexture = preview;
        var still = UiTestKit.Box("Still", m_kit.Root, 700f, 960f, 200f, 200f).SceneObject.AddComponent<UiRawImage>();
        still.Texture = new Texture(4, 4, "Still");
        m_kit.Frame();

        var (first, second) = (Geometry[0], Geometry[1]);
        // An item carries its picture in one of two fields: a render texture leaves Texture null,
        // and a plain texture leaves RenderTexture null.
        Assert.Same(preview, first.RenderTexture);
        Assert.Null(first.Texture);
        Assert.Null(second.RenderTexture);
        Assert.Same(still.Texture, second.Texture);
    }

    /// <summary>A 30-texel sprite with a 10-unit border on every side.</summary>
    private static Sprite SlicedSprite()
    {
        // With 10 taken by the border on both sides, 10 texels are left for the middle slice.
        var texture = new Texture(30, 30, "Slices");
        return new Sprite("Slices", texture, texture.Bounds, border: new SpriteBorder(10f, 10f, 10f, 10f));
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Equal values must share a hash, and with a tolerance no hash of the coordinates could
        /// promise that, so it is constant.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }

    private static (Vector2 Min, Vector2 Max) Bounds(GeometryItem item)
    {
        // Goes through the indices so that vertices no triangle uses do not widen the result. An
        // item without indices makes Min throw.
        var used = item.Indices.Select(i => item.Vertices[i].Position).ToArray();
        return (new Vector2(used.Min(p => p.X), used.Min(p => p.Y)), new Vector2(used.Max(p => p.X), used.Max(p => p.Y)));
    }
}
