using System.Numerics;
using Gloopvale.Theme;
using Puddle.UI;

namespace Gloopvale.Tests.Theme;

/// <summary>A kit button feels pressable: it squashes and darkens under the finger and springs back on release.</summary>
public sealed class KitButtonTests : IDisposable
{
    private readonly KitStage m_stage = new();

    public void Dispose() => m_stage.Dispose();

    [Fact]
    public void A_press_squashes_and_darkens_the_face_and_a_release_springs_it_back()
    {
        var taps = 0;
        var button = Kit.Screen("Screen").Button(ButtonStyle.Blue, "Shop", () => taps++);
        ((UiRect)button.Transform).AnchoredPosition = new Vector2(540f, 960f);
        m_stage.Frame();
        var face = button.Face!;

        // Step: put a finger down on the button and hold it.
        m_stage.Mouse.MoveTo(UiSpace.ScreenCenterOf((UiRect)button.Transform));
        m_stage.Frame();
        m_stage.Mouse.Press();
        m_stage.Frame(10);
        Assert.True(face.Transform.LocalScale.Y < 0.95f, $"the face is squashed down ({face.Transform.LocalScale.Y})");
        Assert.True(face.Tint.R < 0.9f && button.Label!.Tint.R < 0.9f, "face and word are darker");
        Assert.Equal(0, taps);

        // Step: lift the finger; the tap lands and the face springs back to its rest.
        m_stage.Mouse.Release();
        m_stage.Seconds(0.8);
        Assert.Equal(1, taps);
        Assert.Equal(1f, face.Transform.LocalScale.Y, 3);
        Assert.Equal(1f, face.Tint.R, 3);
    }
}
