using Puddle.Scenes;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.Race;

/// <summary>A tone filter over every picture under its object: none, or grey at an intensity (a locked home button).</summary>
public sealed class ToneEffect : Component
{
    /// <summary>The filters a tone effect offers.</summary>
    public enum ToneMode
    {
        None,
        Grayscale,
    }

    private static readonly Dictionary<float, UiMaterial> GreyByIntensity = [];

    private ToneMode m_tone;
    private float m_intensity = 1f;

    public ToneMode Tone
    {
        get => m_tone;
        set
        {
            m_tone = value;
            Apply();
        }
    }

    /// <summary>How far the grey goes: 0 none, 1 fully.</summary>
    public float ToneIntensity
    {
        get => m_intensity;
        set
        {
            m_intensity = Math.Clamp(value, 0f, 1f);
            Apply();
        }
    }

    /// <summary>Sets the filter and its intensity in one step.</summary>
    public void Set(ToneMode tone, float intensity)
    {
        m_tone = tone;
        m_intensity = Math.Clamp(intensity, 0f, 1f);
        Apply();
    }

    // Materials have identity, so each intensity shares one grey material.
    private static UiMaterial Grey(float intensity)
    {
        if (!GreyByIntensity.TryGetValue(intensity, out var material))
        {
            material = UiMaterial.Greyscale.CopyAs($"Greyscale {intensity:0.###}");
            material.Intensity = intensity;
            GreyByIntensity[intensity] = material;
        }

        return material;
    }

    private void Apply()
    {
        var material = m_tone == ToneMode.Grayscale && m_intensity > 0f ? Grey(m_intensity) : UiMaterial.Default;
        foreach (var image in GetComponentsInChildren<UiImage>(includeInactive: true))
        {
            image.Material = material;
        }
    }
}
