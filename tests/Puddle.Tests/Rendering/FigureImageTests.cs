/*
 * Checks that a figure's parts are drawn as canvas geometry with the pose and tint inherited from
 * their parents. A model and a clip feed the Figure, FigureImage supplies the sprite for a part,
 * and the finished canvas list is read back through Hand and Bounds. The kit owns the host and
 * must be disposed after the test.
 */
using System.Numerics;
using Puddle.Animation;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Rendering.Sprites;
using Puddle.Tests.UI;

namespace Puddle.Tests.Rendering;

public sealed class FigureImageTests : IDisposable
{
    private readonly UiTestKit m_kit = new();

    /// <summary>
    /// Field initialisers run before the constructor body, so the kit already exists when the
    /// render module is fetched.
    /// </summary>
    public FigureImageTests() => _ = RenderModule.Current;

    public void Dispose() => m_kit.Dispose();

    [Fact]
    public void Parts_draw_their_sprites_under_their_parents_animated_pose_and_tint()
    {
        // A bone with no picture, turned by a clip, carrying a 20 x 10 hand 50 units out along it.
        var model = new FigureModel("Arm")
            .AddPart("Shoulder", setup: FigurePose.Rest with { Position = new Vector2(100f, 0f), Color = new Color(1f, 1f, 1f, 0.5f) })
            .AddPart("Hand", parent: "Shoulder", setup: FigurePose.Rest with { Position = new Vector2(50f, 0f) })
            .AddClip(new FigureClip("raise").Turn("Shoulder", (0f, 0f), (1f, 90f)));
        var rect = UiTestKit.Box("Arm", m_kit.Root, 540f, 960f, 10f, 10f);
        var figure = rect.SceneObject.AddComponent<Figure>();
        figure.Model = model;
        var image = rect.SceneObject.AddComponent<FigureImage>();
        var texture = new Texture(20, 10, "Hand");
        image.SetPartSprite("Hand", new Sprite("Hand", texture, texture.Bounds));
        m_kit.Frame();

        // The hand's centre is 540 + 100 + 50 = 690 across and 960 up; half of 20 x 10 to either
        // side gives these corners.
        Assert.Equal((new Vector2(680f, 955f), new Vector2(700f, 965f)), Bounds(Hand()));

        figure.SetClip(0, "raise", loop: false);
        // The clip lasts one second and does not loop, so after 1.1 seconds the shoulder holds its
        // last key of 90 degrees.
        m_kit.Host.AdvanceSeconds(1.1);

        // Turned a quarter about the shoulder: the hand stands 50 above it, its long side upright.
        var hand = Hand();
        var (min, max) = Bounds(hand);
        Assert.Equal(635f, min.X, 3);
        Assert.Equal(1000f, min.Y, 3);
        Assert.Equal(645f, max.X, 3);
        Assert.Equal(1020f, max.Y, 3);
        Assert.Same(texture, hand.Texture);
        // The shoulder's alpha of 0.5 reaches the hand as 127.5, which may round either way.
        Assert.All(hand.Vertices, v => Assert.InRange(v.Color.A, (byte)127, (byte)128));
    }

    /// <summary>
    /// Requiring a single item also proves that the shoulder, which has no sprite, draws nothing.
    /// </summary>
    private static GeometryItem Hand() => Assert.Single(RenderModule.Current.Completed.Canvas.OfType<GeometryItem>());

    private static (Vector2 Min, Vector2 Max) Bounds(GeometryItem item) =>
        (new Vector2(item.Vertices.Min(v => v.Position.X), item.Vertices.Min(v => v.Position.Y)),
         new Vector2(item.Vertices.Max(v => v.Position.X), item.Vertices.Max(v => v.Position.Y)));
}
