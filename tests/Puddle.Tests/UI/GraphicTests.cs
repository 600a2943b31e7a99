/*
 * Checks what UI graphics draw and where pointers hit them: fills, slices, sprite sizes,
 * materials, clips, masks and shines. There are two ways in. GetMesh gives the vertices of one
 * image around its own centre and needs no frame here, while the module's draw list holds screen
 * positions and is read after a frame. Panels are mostly placed at (540, 960), the middle of the
 * 1080 x 1920 screen, so expected edges are that centre plus or minus half the size.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Puddle.Tests.UI;

public sealed class GraphicTests : IDisposable
{
    private readonly UiTestKit m_kit = new();

    public void Dispose() => m_kit.Dispose();

    // A 200 x 100 image; each row a fill and the share of the rect it should cover.
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.3f, 0.3f)]
    [InlineData(FillMethod.Vertical, 1, 0.75f, 0.75f)]
    [InlineData(FillMethod.Radial360, 0, 0.25f, 0.25f)]
    [InlineData(FillMethod.Radial360, 2, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial360, 0, 1f, 1f)]
    [InlineData(FillMethod.Radial180, 0, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial90, 0, 1f, 1f)]
    [InlineData(FillMethod.Radial360, 0, 0f, 0f)]
    public void A_fill_covers_its_share_of_the_rect(FillMethod method, int origin, float amount, float share)
    {
        var image = UiTestKit.Panel("Bar", m_kit.Root, 540f, 960f, 200f, 100f);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;

        // A fill of 0.3 should cover 0.3 x 200 x 100 = 6000. The radial rows use amounts whose
        // cuts fall on the rect's edges or middle lines, where the expected share is exact.
        Assert.Equal(share * 200f * 100f, image.GetMesh().Area(), 0);
    }

    // A rounded bar sprite (caps 16 wide, 14 tall) filled along a 400 x 40 rect (or a 40 x 400 one, vertical): the
    // edges of the drawn slices along the fill, and the drawn part's extent across it.
    [Theory]
    [InlineData(false, 0, 0.5f, new[] { 340f, 356f, 524f, 540f }, 940f, 980f)]
    [InlineData(false, 1, 0.25f, new[] { 640f, 656f, 724f, 740f }, 940f, 980f)]
    [InlineData(false, 0, 1f, new[] { 340f, 356f, 724f, 740f }, 940f, 980f)]
    [InlineData(false, 0, 0.04f, new[] { 340f, 348f, 356f }, 950f, 970f)]
    [InlineData(true, 0, 0.5f, new[] { 760f, 774f, 946f, 960f }, 520f, 560f)]
    [InlineData(true, 1, 0.035f, new[] { 1146f, 1153f, 1160f }, 530f, 550f)]
    public void A_sliced_fill_keeps_both_caps_whole_and_shrinks_when_shorter_than_them(bool vertical, int origin, float amount, float[] along, float acrossMin, float acrossMax)
    {
        var sprite = new Sprite("bar", new Texture(80, 36), new TextureRect(0, 0, 80, 36), border: new SpriteBorder(16f, 14f, 16f, 14f), nominalSize: new Vector2(80f, 36f));
        var image = UiTestKit.Panel("Bar", m_kit.Root, 540f, 960f, vertical ? 40f : 400f, vertical ? 400f : 40f);
        image.Sprite = sprite;
        image.Type = ImageType.Filled;
        image.FillMethod = vertical ? FillMethod.Vertical : FillMethod.Horizontal;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        image.FillSliced = true;
        m_kit.Frame();

        // The bar spans 340 to 740. Half of it is 200 long, so it ends at 540 with the 16 wide
        // caps ending at 356 and starting at 524. At 0.04 only 16 is left for two caps that need
        // 32, so all is scaled by 0.5: caps of 8, and a height of 20 instead of 40.
        var vertices = m_kit.Module.DrawList.Single(i => i.Graphic == image).Vertices;
        // These two swap the axes, so that the same checks serve horizontal and vertical bars.
        float Along(UiVertex v) => vertical ? v.Position.Y : v.Position.X;
        float Across(UiVertex v) => vertical ? v.Position.X : v.Position.Y;
        Assert.Equal(along, Distinct(vertices.Select(Along)));
        Assert.Equal(acrossMin, vertices.Min(Across), 2);
        Assert.Equal(acrossMax, vertices.Max(Across), 2);

        // Each end of the drawn part is the sprite's own end (texture v runs downwards), not a cut through its middle.
        float Texture(UiVertex v) => vertical ? 1f - v.Uv.Y : v.Uv.X;
        Assert.All(vertices.Where(v => Along(v) == along[0]), v => Assert.Equal(0f, Texture(v), 3));
        Assert.All(vertices.Where(v => Along(v) == along[^1]), v => Assert.Equal(1f, Texture(v), 3));

        image.FillAmount = 0f;
        m_kit.Frame();
        // Flattening the vertices accepts either outcome for an empty bar: no draw item, or an
        // item without vertices.
        Assert.Empty(m_kit.Module.DrawList.Where(i => i.Graphic == image).SelectMany(i => i.Vertices));
    }

    [Fact]
    public void A_radial_fill_from_the_bottom_clockwise_grows_over_the_left_side_first()
    {
        var image = UiTestKit.Panel("Timer", m_kit.Root, 540f, 960f, 100f, 100f);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillAmount = 0.25f;

        // Origin and direction are left at their defaults, which this test pins as bottom and
        // clockwise. Mesh x is measured from the centre, so the left side is negative.
        var xs = image.GetMesh().Vertices.Select(v => v.Position.X).ToArray();
        Assert.True(xs.Max() <= 0.001f, "a quarter from the bottom, clockwise, lies left of the centre");
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_the_multiplier_thins_them()
    {
        var sprite = new Sprite("frame", new Texture(64, 64), new TextureRect(0, 0, 64, 64), border: new SpriteBorder(20f, 20f, 20f, 20f), nominalSize: new Vector2(64f, 64f));
        var image = UiTestKit.Panel("Frame", m_kit.Root, 540f, 960f, 300f, 200f);
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;

        var xs = Distinct(image.GetMesh().Vertices.Select(v => v.Position.X));
        // A 300 wide rect runs from -150 to 150, and the 20 wide borders put the inner edges at
        // -130 and 130.
        Assert.Equal(new[] { -150f, -130f, 130f, 150f }, xs);

        // The multiplier divides the border: 20 / 2 = 10, hence inner edges at -140 and 140.
        image.PixelsPerUnitMultiplier = 2f;
        xs = Distinct(image.GetMesh().Vertices.Select(v => v.Position.X));
        Assert.Equal(new[] { -150f, -140f, 140f, 150f }, xs);

        // Borders wider than the rect shrink in proportion so that the corners meet.
        image.PixelsPerUnitMultiplier = 1f;
        image.Rect.SizeDelta = new Vector2(20f, 200f);
        xs = Distinct(image.GetMesh().Vertices.Select(v => v.Position.X));
        // Borders of 20 + 20 have to fit in 20, so each becomes 10. Both inner edges then lie at 0
        // and merge into one value, leaving three instead of four.
        Assert.Equal(new[] { -10f, 0f, 10f }, xs);
    }

    [Fact]
    public void Native_size_and_preserved_aspect_follow_the_sprites_nominal_size()
    {
        var sprite = new Sprite("coin", new Texture(256, 128), new TextureRect(0, 0, 256, 128), nominalSize: new Vector2(80f, 40f));
        var image = UiTestKit.Panel("Coin", m_kit.Root, 540f, 960f, 10f, 10f);
        image.Sprite = sprite;

        image.SetNativeSize();
        // The size comes from the nominal 80 x 40, not from the 256 x 128 texture.
        Assert.Equal(new Vector2(80f, 40f), image.Rect.Size);

        image.Rect.SizeDelta = new Vector2(100f, 100f);
        image.PreserveAspect = true;
        var ys = Distinct(image.GetMesh().Vertices.Select(v => v.Position.Y));
        // A 2:1 sprite in a 100 x 100 rect keeps the full width and takes a height of 50, centred.
        Assert.Equal(new[] { -25f, 25f }, ys);
    }

    [Fact]
    public void The_draw_list_carries_group_alpha_tint_texture_coordinates_and_the_material()
    {
        var panel = UiTestKit.Panel("Panel", m_kit.Root, 540f, 960f, 100f, 100f);
        panel.SceneObject.AddComponent<UiGroup>().Alpha = 0.5f;
        panel.Color = new Color(1f, 0f, 0f, 1f);
        panel.Material = UiMaterial.Greyscale;
        m_kit.Frame();

        // Single also proves that the group adds no draw item of its own.
        var item = Assert.Single(m_kit.Module.DrawList);
        Assert.All(item.Vertices, v => Assert.Equal(new Color(1f, 0f, 0f, 0.5f), v.Color));
        Assert.Same(UiMaterial.Greyscale, item.Material);
        // The smallest sum of x and y picks the bottom left corner whatever the vertex order. Its
        // v is 1 because texture v runs downwards.
        var bottomLeft = item.Vertices.MinBy(v => v.Position.X + v.Position.Y);
        Assert.Equal(new Vector2(490f, 910f), new Vector2(bottomLeft.Position.X, bottomLeft.Position.Y));
        Assert.Equal(new Vector2(0f, 1f), bottomLeft.Uv);

        // Assigning null puts the default material back, so the getter still returns a material.
        panel.Material = null!;
        Assert.True(panel.UsesDefaultMaterial);
        Assert.Same(UiMaterial.Default, panel.Material);
    }

    [Fact]
    public void The_greyscale_material_is_shared_by_name_and_its_intensity_blends_to_grey()
    {
        Assert.Same(UiMaterial.Greyscale, UiMaterial.Find("Greyscale"));
        // Find returns this same shared instance, so the intensity is changed on a copy; set on
        // the shared one, it would reach its other users and later tests.
        var home = UiMaterial.Greyscale.CopyAs("Greyscale 75");
        home.Intensity = 0.75f;

        var shaded = home.Shade(new Color(1f, 0f, 0f, 1f));

        var grey = 0.299f;
        // Red goes from 1 towards 0.299 by three quarters, to about 0.474; green rises from 0 to
        // about 0.224. Alpha stays as it was.
        Assert.Equal(1f + ((grey - 1f) * 0.75f), shaded.R, 3);
        Assert.Equal(grey * 0.75f, shaded.G, 3);
        Assert.Equal(1f, shaded.A);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), UiMaterial.Default.Shade(new Color(1f, 0f, 0f, 1f)));
    }

    [Fact]
    public void A_turn_about_y_draws_as_a_squash()
    {
        var card = UiTestKit.Panel("Card", m_kit.Root, 540f, 960f, 200f, 100f);
        card.Rect.LocalEulerAngles = new Vector3(0f, 60f, 0f);
        m_kit.Frame();

        var xs = m_kit.Module.DrawList[0].Vertices.Select(v => v.Position.X).ToArray();
        // The cosine of 60 degrees is 0.5, so the 200 wide card draws 100 wide, from 490 to 590.
        // Unturned it would reach 640 and cover x 620.
        Assert.Equal(100f, xs.Max() - xs.Min(), 2);
        Assert.True(m_kit.Module.RaycastTop(new Vector2(620f, 960f)) is null, "the squashed card no longer covers x 620");
        Assert.NotNull(m_kit.Module.RaycastTop(new Vector2(580f, 960f)));
    }

    [Fact]
    public void Rect_clips_and_masks_cut_drawing_and_pointers_to_their_area()
    {
        var viewport = UiTestKit.Panel("Viewport", m_kit.Root, 540f, 960f, 200f, 200f);
        viewport.SceneObject.AddComponent<UiRectClip>();
        var row = UiTestKit.Panel("Row", viewport.Rect, 100f, 100f, 600f, 50f);
        var avatar = UiTestKit.Panel("Avatar", m_kit.Root, 200f, 200f, 100f, 100f);
        avatar.SceneObject.AddComponent<UiMask>().ShowMaskGraphic = false;
        var photo = UiTestKit.Panel("Photo", avatar.Rect, 50f, 50f, 300f, 300f);
        m_kit.Frame();

        var rowItem = m_kit.Module.DrawList.Single(i => i.Graphic == row);
        Assert.Equal(Rect.MinMax(440f, 860f, 640f, 1060f), rowItem.ClipRect);
        // The row runs from x 240 to 840, so 700 lies on it but outside the viewport, which ends
        // at 640.
        Assert.Null(m_kit.Module.RaycastTop(new Vector2(700f, 960f)));
        Assert.Same(row, m_kit.Module.RaycastTop(new Vector2(600f, 960f))?.Graphic);

        var photoItem = m_kit.Module.DrawList.Single(i => i.Graphic == photo);
        Assert.Equal([avatar], photoItem.Masks);
        // A hidden mask graphic stays in the draw list, marked invisible, and still cuts its
        // children.
        Assert.False(m_kit.Module.DrawList.Single(i => i.Graphic == avatar).Visible);
        // The photo spans 50 to 350 but its mask only 150 to 250, so 300 misses and 220 hits.
        Assert.Null(m_kit.Module.RaycastTop(new Vector2(300f, 300f)));
        Assert.Same(photo, m_kit.Module.RaycastTop(new Vector2(220f, 220f))?.Graphic);
    }

    [Fact]
    public void A_shine_loops_with_a_pause_plays_once_on_request_and_restarts()
    {
        var button = UiTestKit.Panel("Button", m_kit.Root, 540f, 960f, 200f, 100f);
        var shine = button.SceneObject.AddComponent<UiShine>();
        shine.Duration = 0.5f;
        shine.Interval = 0.5f;

        // One cycle is a 0.5 second sweep and a 0.5 second pause. The stops at 0.25, 0.75 and 1.25
        // seconds fall mid-sweep, in the pause and in the second sweep; a negative progress marks
        // the pause.
        m_kit.Host.AdvanceSeconds(0.25);
        Assert.InRange(shine.Progress, 0.4f, 0.6f);
        Assert.NotNull(m_kit.Module.DrawList[0].Shine);

        m_kit.Host.AdvanceSeconds(0.5);
        Assert.True(shine.Progress < 0f, "between sweeps");
        Assert.Null(m_kit.Module.DrawList[0].Shine);

        m_kit.Host.AdvanceSeconds(0.5);
        Assert.True(shine.Progress >= 0f, "the loop came round");

        shine.Loop = false;
        // With looping off the sweep under way may finish, but no other follows within this
        // second.
        m_kit.Host.AdvanceSeconds(1);
        Assert.False(shine.IsPlaying);

        shine.Restart();
        Assert.True(shine.IsPlaying);
        Assert.Equal(0f, shine.Progress);
    }

    [Fact]
    public void A_template_copy_keeps_its_sprite_its_slicing_and_its_material()
    {
        var sprite = new Sprite("button", new Texture(32, 32), new TextureRect(0, 0, 32, 32), border: new SpriteBorder(8f, 8f, 8f, 8f));
        var template = SceneObject.CreateTemplate<UiRect>("ButtonTemplate");
        var image = template.AddComponent<UiImage>();
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        image.PixelsPerUnitMultiplier = 2f;
        image.Material = UiMaterial.Greyscale;

        var copy = EngineObject.Instantiate(template, m_kit.Root).GetComponent<UiImage>()!;

        // The sprite and the material must be the same objects as on the template, not equal
        // copies.
        Assert.Same(sprite, copy.Sprite);
        Assert.Equal((ImageType.Sliced, 2f), (copy.Type, copy.PixelsPerUnitMultiplier));
        Assert.Same(UiMaterial.Greyscale, copy.Material);
    }

    /// <summary>
    /// Reduces many vertices to the edges they lie on: rounding first merges values that differ by
    /// float error, and sorting makes the result independent of vertex order.
    /// </summary>
    private static float[] Distinct(IEnumerable<float> values) => values.Select(v => MathF.Round(v, 2)).Distinct().Order().ToArray();
}
