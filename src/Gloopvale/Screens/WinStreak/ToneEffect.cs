using Puddle;
using Puddle.Scenes;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.WinStreak;

/// <summary>A tone filter over a widget's pictures: none, or grey at an intensity (a locked button).</summary>
public sealed class ToneEffect : Component
{
    public enum ToneMode
    {
        None,
        Grayscale,
    }

    [Serialized]
    private ToneMode m_toneMode;

    [Serialized]
    private float m_toneIntensity = 1f;

    private UiMaterial? m_material;

    public ToneMode toneMode => m_toneMode;

    public float toneIntensity => m_toneIntensity;

    /// <summary>Sets the filter and shades every picture under the widget with it.</summary>
    public void SetTone(ToneMode mode, float intensity)
    {
        m_toneMode = mode;
        m_toneIntensity = Math.Clamp(intensity, 0f, 1f);
        UiMaterial material;
        if (mode == ToneMode.None || m_toneIntensity <= 0f)
        {
            material = UiMaterial.Default;
        }
        else
        {
            m_material ??= UiMaterial.Greyscale.CopyAs("Greyscale " + Name);
            m_material.Intensity = m_toneIntensity;
            material = m_material;
        }

        foreach (var image in GetComponentsInChildren<UiImage>(includeInactive: true))
        {
            image.Material = material;
        }
    }
}
