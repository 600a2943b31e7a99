using System.Numerics;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.UI;

namespace Gloopvale.Screens.Messages;

/// <summary>A decoration that bobs up and down about where it started, each at its own height and phase.</summary>
public sealed class FloatingItemUI : Component
{
    public UiRect? m_uiElement;
    public float m_floatAmplitudeMin = 25f;
    public float m_floatAmplitudeMax = 50f;

    /// <summary>Radians a second of game time.</summary>
    public float m_floatFrequency = 1f;
    public float m_delay;
    public Vector2 m_startPosition;
    public float m_floatAmplitude;

    protected override void OnStart()
    {
        m_uiElement ??= Transform as UiRect;
        if (m_uiElement is not null)
        {
            m_startPosition = m_uiElement.AnchoredPosition;
        }

        m_floatAmplitude = Rng.Range(m_floatAmplitudeMin, m_floatAmplitudeMax);
        m_delay = Rng.Range(0f, 1f);
    }

    protected override void OnFrame()
    {
        if (m_uiElement is not null)
        {
            var y = m_startPosition.Y + (m_floatAmplitude * MathF.Sin((GameTime.Time + m_delay) * m_floatFrequency));
            m_uiElement.AnchoredPosition = new Vector2(m_startPosition.X, y);
        }
    }
}
