namespace Vessik.RPGBase;

/// <summary>
/// A modifier that is active for <see cref="duration"/> seconds and then, with a cooldown, inactive for
/// <see cref="cooldown"/> seconds, over and over. A duration of 0 keeps it active until it is removed.
/// </summary>
[Serializable]
public class TimedMod : Mod
{
    public int sourceId;
    public float duration;
    public float cooldown;

    /// <summary>Whether its values are in the container's sums now.</summary>
    public bool added;

    public float m_tempDuration;
    public float m_tempCooldown;

    public TimedMod()
    {
    }

    public TimedMod(int pSourceId, int pId, float pValue, float pDuration, float pCooldown)
        : this(pSourceId, pId, [pValue], pDuration, pCooldown)
    {
    }

    public TimedMod(int pSourceId, int pId, float[] pValues, float pDuration, float pCooldown)
        : base(pId, pValues)
    {
        sourceId = pSourceId;
        duration = pDuration;
        cooldown = pCooldown;
        Reset();
    }

    public TimedMod(int pId, float[] pValues, float pDuration, float pCooldown)
        : this(0, pId, pValues, pDuration, pCooldown)
    {
    }

    public void Reset()
    {
        m_tempDuration = duration;
        m_tempCooldown = cooldown;
    }

    public override void Update(float pDeltaTime)
    {
        if (m_tempDuration > 0f)
        {
            m_tempDuration -= pDeltaTime;
            if (m_tempDuration <= 0f)
            {
                m_tempCooldown = cooldown;
            }
        }
        else if (m_tempCooldown > 0f)
        {
            m_tempCooldown -= pDeltaTime;
            if (m_tempCooldown <= 0f)
            {
                m_tempDuration = duration;
            }
        }
    }

    /// <summary>Active while its active phase has time left; a spent phase, down to exactly 0, is over.</summary>
    public override bool IsActive() => duration <= 0f || m_tempDuration > 0f;
}
