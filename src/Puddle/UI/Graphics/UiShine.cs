using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Timing;

namespace Puddle.UI.Graphics;

/// <summary>A band of light sweeping across the graphic on its object, once or in a loop with a pause; restartable.</summary>
public sealed class UiShine : Component
{
    [Serialized]
    private float m_duration = 0.8f;

    [Serialized]
    private float m_interval = 1.5f;

    [Serialized]
    private bool m_loop = true;

    [Serialized]
    private bool m_playOnEnable = true;

    [Serialized]
    private float m_width = 0.25f;

    [Serialized]
    private float m_angleDegrees = 20f;

    [Serialized]
    private Color m_color = new(1f, 1f, 1f, 0.6f);

    [Serialized]
    private bool m_ignoreTimeScale = true;

    private float m_elapsed;
    private bool m_playing;

    /// <summary>Seconds one sweep takes.</summary>
    public float Duration
    {
        get => m_duration;
        set => m_duration = Math.Max(0.01f, value);
    }

    /// <summary>Seconds of pause between sweeps of a loop.</summary>
    public float Interval
    {
        get => m_interval;
        set => m_interval = Math.Max(0f, value);
    }

    public bool Loop
    {
        get => m_loop;
        set => m_loop = value;
    }

    public bool PlayOnEnable
    {
        get => m_playOnEnable;
        set => m_playOnEnable = value;
    }

    /// <summary>The band's width as a fraction of the graphic.</summary>
    public float Width
    {
        get => m_width;
        set => m_width = Math.Clamp(value, 0.01f, 1f);
    }

    public float AngleDegrees
    {
        get => m_angleDegrees;
        set => m_angleDegrees = value;
    }

    public Color Color
    {
        get => m_color;
        set => m_color = value;
    }

    public bool IgnoreTimeScale
    {
        get => m_ignoreTimeScale;
        set => m_ignoreTimeScale = value;
    }

    public bool IsPlaying => m_playing;

    /// <summary>Where the band is, 0 to 1 across the graphic; below 0 while between sweeps or stopped.</summary>
    public float Progress => m_playing && m_elapsed <= m_duration ? m_elapsed / m_duration : -1f;

    /// <summary>What the renderer draws now, or null while no band shows.</summary>
    public UiShineState? State => Progress >= 0f ? new UiShineState(Progress, m_width, m_angleDegrees, m_color) : null;

    /// <summary>Plays from where it is, or from the start when stopped.</summary>
    public void Play() => m_playing = true;

    /// <summary>Starts a sweep from the beginning now.</summary>
    public void Restart()
    {
        m_elapsed = 0f;
        m_playing = true;
    }

    public void Stop()
    {
        m_playing = false;
        m_elapsed = 0f;
    }

    protected override void OnEnable()
    {
        if (m_playOnEnable)
        {
            Restart();
        }
    }

    protected override void OnFrame()
    {
        if (!m_playing)
        {
            return;
        }

        m_elapsed += m_ignoreTimeScale ? GameTime.UnscaledDeltaTime : GameTime.DeltaTime;
        if (m_elapsed < m_duration)
        {
            return;
        }

        if (!m_loop)
        {
            Stop();
        }
        else if (m_elapsed >= m_duration + m_interval)
        {
            m_elapsed -= m_duration + m_interval;
        }
    }
}
