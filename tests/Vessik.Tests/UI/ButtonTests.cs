/*
 * Taps a button on a headless UI stage and checks what is heard, what fires and how its image
 * looks. Make builds the button with its image and a click counter, and the stage records the
 * sounds asked for. SetEnable drives the switched-off look and, together with the inactive action,
 * decides whether a tap still gets through. The last tests cover the sliced image scale and the
 * timing of the attention bounce.
 */
using System.Numerics;
using Puddle.Rendering.Sprites;
using Puddle.Tweening;
using Puddle.UI;
using Puddle.UI.Graphics;
using Vessik.UI;

namespace Vessik.Tests.UI;

/// <summary>A framework button clicks on the bus at the press, fires once per tap, and greys out or runs its disabled action.</summary>
public sealed class ButtonTests : IDisposable
{
    private readonly UiStage m_stage = new();

    public void Dispose() => m_stage.Dispose();

    /// <summary>
    /// An empty sound name must silence the tap without stopping the click.
    /// </summary>
    [Theory]
    [InlineData("button", new[] { "button" })]
    [InlineData("", new string[0])]
    public void A_tap_asks_for_its_sound_once_and_fires_its_click_once(string sfx, string[] heard)
    {
        var (button, clicks) = Make();
        button.clickSfx = sfx;

        m_stage.Tap(button.rectTransform);
        Assert.Equal(heard, m_stage.Sounds);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void Switched_off_with_an_inactive_action_a_tap_runs_the_action_silently_and_fires_no_click()
    {
        var (button, clicks) = Make();
        button.greyscaleEffect = true;
        var inactive = 0;
        button.SetInactiveStateAction(() => inactive++);
        button.SetEnable(false);
        // With an inactive action set, the component stays enabled so that taps still reach it;
        // only its own Enabled flag is off.
        Assert.True(button.IsActiveAndEnabled && !button.Enabled);
        Assert.Same(UiMaterial.Greyscale, button.img!.Material);

        m_stage.Tap(button.rectTransform);
        Assert.Equal(1, inactive);
        Assert.Empty(m_stage.Sounds);
        Assert.Equal(0, clicks());

        // Without the action a switched-off button hears nothing at all.
        button.SetInactiveStateAction(null);
        Assert.False(button.IsActiveAndEnabled);
        m_stage.Tap(button.rectTransform);
        Assert.Equal(1, inactive);

        button.SetEnable(true);
        m_stage.Tap(button.rectTransform);
        Assert.Equal(1, clicks());
        Assert.NotSame(UiMaterial.Greyscale, button.img.Material);
    }

    [Fact]
    public void Switched_off_with_on_and_off_sprites_it_shows_the_off_one_and_keeps_its_material()
    {
        var (button, _) = Make();
        var on = SpriteOf(100f, "on");
        var off = SpriteOf(100f, "off");
        button.imgOnOffSwap = true;
        button.imgOn = on;
        button.imgOff = off;
        button.greyscaleEffect = true;
        button.SetEnable(false);
        Assert.Same(off, button.img!.Sprite);
        // The sprite swap wins over greyscale: both are switched on, but only the sprite changes.
        Assert.NotSame(UiMaterial.Greyscale, button.img.Material);
        button.SetEnable(true);
        Assert.Same(on, button.img.Sprite);
    }

    /// <summary>
    /// The multiplier is sprite height over drawn height, 100 / 50 = 2. It stays at 1 for a larger
    /// image, where 100 / 150 would fall below it, and for a height of 0, which cannot be divided
    /// by.
    /// </summary>
    [Theory]
    [InlineData(50f, 2f)]
    [InlineData(150f, 1f)]
    [InlineData(0f, 1f)]
    public void A_sliced_image_drawn_smaller_than_its_sprite_gets_the_fitting_multiplier(float height, float multiplier)
    {
        var (button, _) = Make();
        // The object is off while the image changes, so switching it on again activates the button
        // with the final sprite and size in place.
        button.SceneObject.SetActive(false);
        button.img!.Type = ImageType.Sliced;
        button.img.Sprite = SpriteOf(100f, "face");
        button.img.Rect.SizeDelta = new Vector2(300f, height);
        button.SceneObject.SetActive(true);
        Assert.Equal(multiplier, button.img.PixelsPerUnitMultiplier);
    }

    /// <summary>
    /// Loops are duration / 0.6 rounded up to an even number: 1.67 to 2, 3.33 to 4, 5 to 6. The
    /// checks fall 0.1 s before and 0.05 s after the expected end.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 2)]
    [InlineData(2.0f, 4)]
    [InlineData(3.0f, 6)]
    public void The_attention_bounce_runs_an_even_number_of_loops_of_0_6_s_and_ends_at_rest(float duration, int loops)
    {
        var (button, _) = Make();
        m_stage.Frame();
        button.PlayBubbleEffect(duration);
        m_stage.Seconds((loops * 0.6) - 0.1);
        Assert.True(Tweens.Count > 0, "still bouncing");
        m_stage.Seconds(0.15);
        Assert.Equal(0, Tweens.Count);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    /// <summary>
    /// The last argument sets the sprite's size apart from its 4 by 4 texture, so a test can pick a
    /// height freely.
    /// </summary>
    private static Sprite SpriteOf(float height, string name) =>
        new(name, new Puddle.Rendering.Texture(4, 4, name), new Puddle.Rendering.TextureRect(0, 0, 4, 4), new Vector2(0.5f), default, 100f, new Vector2(height, height));

    /// <summary>
    /// The clicks come back as a function because the counter changes after the return; a plain int
    /// would stay at 0.
    /// </summary>
    private (SimpleTMPButton Button, Func<int> Clicks) Make()
    {
        var rect = UiStage.Block("Button", m_stage.Canvas, new Vector2(540f, 960f), new Vector2(300f, 120f));
        var button = rect.SceneObject.AddComponent<SimpleTMPButton>();
        button.TargetGraphic = rect.SceneObject.GetComponent<UiImage>();
        var clicks = 0;
        button.Clicked.AddListener(() => clicks++);
        return (button, () => clicks);
    }
}
