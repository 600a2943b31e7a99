using System.Numerics;
using Puddle.Scenes;

namespace Puddle.UI;

/// <summary>Sets the scale factor of the root canvas on its object from the screen size and a reference resolution.</summary>
public sealed class UiScaler : Component
{
    [Serialized]
    private UiScaleMode m_mode = UiScaleMode.ScaleWithScreenSize;

    [Serialized]
    private Vector2 m_referenceResolution = UiScreen.ReferenceSize;

    [Serialized]
    private ScreenMatch m_match = ScreenMatch.MatchWidthOrHeight;

    [Serialized]
    private float m_matchWidthOrHeight;

    [Serialized]
    private float m_scaleFactor = 1f;

    [Serialized]
    private float m_referencePixelsPerUnit = 100f;

    public UiScaleMode Mode
    {
        get => m_mode;
        set => m_mode = value;
    }

    public Vector2 ReferenceResolution
    {
        get => m_referenceResolution;
        set => m_referenceResolution = value;
    }

    public ScreenMatch Match
    {
        get => m_match;
        set => m_match = value;
    }

    /// <summary>0 matches the width, 1 the height, values between blend the two (logarithmically).</summary>
    public float MatchWidthOrHeight
    {
        get => m_matchWidthOrHeight;
        set => m_matchWidthOrHeight = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The factor used by <see cref="UiScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor
    {
        get => m_scaleFactor;
        set => m_scaleFactor = Math.Max(0.01f, value);
    }

    /// <summary>Sprite pixels that make one canvas unit at a sprite's own pixels per unit (100 by default).</summary>
    public float ReferencePixelsPerUnit
    {
        get => m_referencePixelsPerUnit;
        set => m_referencePixelsPerUnit = Math.Max(0.0001f, value);
    }

    /// <summary>The scale factor for a screen of the given size.</summary>
    public float FactorFor(Vector2 screen)
    {
        if (m_mode == UiScaleMode.ConstantPixelSize)
        {
            return m_scaleFactor;
        }

        var rx = screen.X / Math.Max(1f, m_referenceResolution.X);
        var ry = screen.Y / Math.Max(1f, m_referenceResolution.Y);
        return m_match switch
        {
            ScreenMatch.Expand => Math.Min(rx, ry),
            ScreenMatch.Shrink => Math.Max(rx, ry),

            // Blending in log space makes a half match give the same change for doubling either side.
            _ => MathF.Pow(2f, float.Lerp(MathF.Log2(rx), MathF.Log2(ry), m_matchWidthOrHeight)),
        };
    }
}
