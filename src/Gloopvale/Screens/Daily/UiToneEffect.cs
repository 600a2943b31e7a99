using Puddle.Scenes;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.Daily;

/// <summary>A tone over every picture under an object: greyscale at an intensity (0 leaves the colours as they are).</summary>
public sealed class UiToneEffect : Component
{
    private static readonly Dictionary<float, UiMaterial> Greys = [];

    /// <summary>How far the pictures are pulled to grey: 0 none, 1 fully.</summary>
    public float Intensity { get; private set; }

    public void SetGreyscale(float intensity)
    {
        Intensity = Math.Clamp(intensity, 0f, 1f);
        var material = Intensity <= 0f ? UiMaterial.Default : Grey(Intensity);
        foreach (var image in SceneObject.GetComponentsInChildren<UiImage>(includeInactive: true))
        {
            image.Material = material;
        }
    }

    private static UiMaterial Grey(float intensity)
    {
        lock (Greys)
        {
            if (!Greys.TryGetValue(intensity, out var material))
            {
                material = UiMaterial.Greyscale.CopyAs($"Greyscale {intensity:0.##}");
                material.Intensity = intensity;
                Greys[intensity] = material;
            }

            return material;
        }
    }
}
