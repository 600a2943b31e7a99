using Puddle;
using Puddle.Scenes;
using Puddle.Timing;

namespace Vessik.Data.JObject;

/// <summary>
/// What both save managers share: they tick a collection every frame, turn save requests into an immediate save
/// (at most one per 0.2 s of real time) or a deferred one (a debounce), save at once on pause, focus loss and quit,
/// and tell the collection of pauses and resumes.
/// </summary>
public abstract class JObjectDBManagerBase<T> : Component
    where T : Asset
{
    // Seconds of unscaled time that must pass between two immediate saves.
    private const float SAVE_THROTTLE = 0.2f;

    /// <summary>Called once, right after the first load and post-load.</summary>
    public Action? onInitialized;

    [Serialized]
    protected T? m_dataCollection;

    /// <summary>Seconds a deferred save waits, 1 to 10.</summary>
    [Serialized]
    protected int m_saveDelay = 3;

    /// <summary>Save at once when the application pauses or loses focus.</summary>
    [Serialized]
    protected bool m_saveOnPause = true;

    [Serialized]
    protected bool m_saveOnQuit = true;

    protected bool m_initialized;

    /// <summary>Scaled seconds left before a deferred save; 0 or less when none is pending.</summary>
    protected float m_saveCountdown;

    /// <summary>The shortest custom delay asked since the last save; 0 for none.</summary>
    protected float m_saveDelayCustom;

    /// <summary>Unscaled seconds since start-up of the last save.</summary>
    protected float m_lastSave;

    /// <summary>Allows the saves on pause and quit.</summary>
    protected bool m_enableAutoSave = true;

    /// <summary>The pause notification handled last: 0 a pause, 1 a resume, -1 none yet.</summary>
    protected int m_pauseState = -1;

    // An immediate save asked within the throttle window: written as soon as the window ends, never dropped.
    private bool m_heldBack;

    // Set while saving at pause or quit, where no later frame may come to write a held-back save.
    private bool m_lastChance;

    public bool Initialzied => m_initialized;

    public T? DataCollection => m_dataCollection;

    /// <summary>The collection driven; a manager without one cannot be initialised.</summary>
    protected T Collection => m_dataCollection
        ?? throw new InvalidOperationException($"{GetType().Name} has no data collection assigned");

    private static float Realtime => (float)GameTime.RealtimeSinceStartup;

    private float SaveDelay => Math.Clamp(m_saveDelay, 1, 10);

    /// <summary>Switches the saves on pause and quit; explicit and deferred saves are not affected.</summary>
    public void EnableAutoSave(bool pValue) => m_enableAutoSave = pValue;

    /// <summary>Ticks the collection with the scaled frame time and counts down a pending save.</summary>
    protected override void OnFrame()
    {
        if (!m_initialized)
        {
            return;
        }

        var deltaTime = GameTime.DeltaTime;
        UpdateCollection(deltaTime);
        if (m_saveCountdown > 0f)
        {
            m_saveCountdown -= deltaTime;
            if (m_saveCountdown <= 0f)
            {
                SaveNow();
            }
        }

        if (m_heldBack && Realtime - m_lastSave >= SAVE_THROTTLE)
        {
            m_heldBack = false;
            SaveNow();
        }
    }

    /// <summary>Tells the collection of a pause or resume once per change, and saves at once on a pause.</summary>
    protected override void OnPause(bool pause)
    {
        var state = pause ? 0 : 1;
        if (!m_initialized || m_pauseState == state)
        {
            return;
        }

        m_pauseState = state;
        PauseCollection(pause);
        if (pause && m_saveOnPause && m_enableAutoSave)
        {
            SaveAsLastChance();
        }
    }

    /// <summary>A focus loss is handled as a pause and a focus gain as a resume; together with a pause, once.</summary>
    protected override void OnFocus(bool hasFocus) => OnPause(!hasFocus);

    protected override void OnQuit()
    {
        if (m_initialized && m_saveOnQuit && m_enableAutoSave)
        {
            SaveAsLastChance();
        }
    }

    /// <summary>
    /// The save request: an immediate save writes at once unless one was written less than 0.2 s of real time ago,
    /// in which case it is written when that window ends; a deferred save (re)starts the countdown, shortened by the
    /// smallest custom delay asked since the last save. True only when a save reached the disk.
    /// </summary>
    protected bool RequestSave(bool now, float saveDelayCustom)
    {
        if (!m_initialized)
        {
            return false;
        }

        if (!now)
        {
            m_saveCountdown = SaveDelay;
            if (saveDelayCustom > 0f)
            {
                if (m_saveDelayCustom <= 0f || m_saveDelayCustom > saveDelayCustom)
                {
                    m_saveDelayCustom = saveDelayCustom;
                }

                if (m_saveDelayCustom < SaveDelay)
                {
                    m_saveCountdown = m_saveDelayCustom;
                }
            }

            return false;
        }

        if (!m_lastChance && Realtime - m_lastSave < SAVE_THROTTLE)
        {
            m_heldBack = true;
            return false;
        }

        // A model that throws here leaves the schedule as it was; the error reaches the caller.
        var reachedDisk = WriteCollection();
        m_saveDelayCustom = 0f;
        m_heldBack = false;
        m_lastSave = Realtime;

        // A flush that failed keeps everything in the store; the next deferred save tries again.
        m_saveCountdown = reachedDisk ? 0f : SaveDelay;
        return reachedDisk;
    }

    /// <summary>The subclass's immediate save, through its own overridable save operation.</summary>
    protected abstract void SaveNow();

    /// <summary>Writes every document; false when they did not reach the disk.</summary>
    protected abstract bool WriteCollection();

    protected abstract void UpdateCollection(float deltaTime);

    protected abstract void PauseCollection(bool pause);

    private void SaveAsLastChance()
    {
        m_lastChance = true;
        try
        {
            SaveNow();
        }
        finally
        {
            m_lastChance = false;
        }
    }
}
