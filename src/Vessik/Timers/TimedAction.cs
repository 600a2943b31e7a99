using Puddle.Timing;

namespace Vessik;

/// <summary>A countdown its owner steps by hand; it belongs to no timer host.</summary>
public class TimedAction
{
    public Action? onFinished;
    public float timeTarget;
    private bool m_active;
    private bool m_finished = true;
    private float m_elapsedTime;

    public bool IsRunning => m_active && !m_finished;

    /// <summary>Seconds left; negative when stepped past the target by <see cref="SetElapsedTime"/>.</summary>
    public float RemainTime => timeTarget - m_elapsedTime;

    /// <summary>Starts counting towards <paramref name="target"/> seconds; a target of 0 or less just marks it finished.</summary>
    public void Start(float target)
    {
        if (target <= 0f)
        {
            m_finished = true;
            m_active = false;
            return;
        }

        m_elapsedTime = 0f;
        timeTarget = target;
        m_finished = false;
        m_active = true;
    }

    public void Update(float dt)
    {
        if (!m_active)
        {
            return;
        }

        m_elapsedTime += dt;
        if (m_elapsedTime >= timeTarget)
        {
            m_elapsedTime = timeTarget;
            m_active = false;
            m_finished = true;
            onFinished?.Invoke();
        }
    }

    public void UpdateWithTimeScale(float dt) => Update(dt * GameTime.TimeScale);

    /// <summary>Ends at once and calls back, running or not.</summary>
    public void Finish()
    {
        m_active = false;
        m_finished = true;
        m_elapsedTime = timeTarget;
        onFinished?.Invoke();
    }

    /// <summary>Stops without calling back.</summary>
    public void Stop()
    {
        m_elapsedTime = 0f;
        m_active = false;
        m_finished = false;
    }

    public void SetElapsedTime(float seconds) => m_elapsedTime = seconds;

    public float GetElapsedTime() => m_elapsedTime;
}
