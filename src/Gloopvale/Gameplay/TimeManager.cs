using System.Collections;
using Puddle.Scenes;
using Puddle.Timing;

namespace Gloopvale;

/// <summary>
/// The level's clock: pause freezes game time, slow motion runs it at a fifth, otherwise the expected time scale;
/// it counts game clocks and keeps a keyed registry of timed routines it runs itself.
/// </summary>
public sealed class TimeManager : Component
{
    /// <summary>The time scale while slow motion (focus) is on.</summary>
    public const float FOCUS_TIME_SCALE = 0.2f;

    private static TimeManager? m_instance;

    /// <summary>The time scale in force while neither paused nor in slow motion.</summary>
    public float expectedTimeScale = 1f;

    /// <summary>Slow motion, set each frame by the input manager.</summary>
    public bool focus;

    /// <summary>The level is paused (the booster tutorial, the pause panels, the in-level buy popup).</summary>
    public bool pause;

    // The screens that hold the level paused (the pause panel, its box, the booster tutorial, the in-level buy popup).
    // Each holds and lets go of its own claim, so one closing never resumes the level under another.
    private readonly HashSet<object> m_pauseHolders = [];

    /// <summary>The timed routines by key; a new start under a key stops the one it replaces.</summary>
    [NonSerialized]
    public Dictionary<string, Routine> runningCoroutines = [];

    /// <summary>The single live instance, or none.</summary>
    public static TimeManager? instance => m_instance.IsAlive() ? m_instance : null;

    /// <summary>Seconds of scaled game time this manager has counted.</summary>
    public float gameTime { get; private set; }

    /// <summary>Seconds of real time this manager has counted.</summary>
    public float unscaledGameTime { get; private set; }

    /// <summary>Whether game time stands still: the pause flag is set or a screen holds the level paused.</summary>
    public bool Paused => pause || m_pauseHolders.Count > 0;

    /// <summary>Holds the level paused until <paramref name="holder"/> lets go (holding twice counts once).</summary>
    public void HoldPause(object holder) => m_pauseHolders.Add(holder);

    /// <summary>Lets go of the holder's claim; the level runs again once no claim and no pause flag is left.</summary>
    public void ReleasePause(object holder) => m_pauseHolders.Remove(holder);

    /// <summary>Whether <paramref name="holder"/> holds the level paused.</summary>
    public bool HoldsPause(object holder) => m_pauseHolders.Contains(holder);

    /// <summary>Sets the time scale that holds while neither paused nor in slow motion.</summary>
    public void SetTimeScale(float timeScale) => expectedTimeScale = timeScale;

    /// <summary>Starts a routine under a key on this manager, stopping the one the key held; gives its handle.</summary>
    public Routine RemoteStartCoroutine(string key, IEnumerator routine)
    {
        RemoteStopCoroutine(key);
        var started = StartRoutine(routine);
        runningCoroutines[key] = started;
        return started;
    }

    /// <summary>Stops and forgets the routine under the key, if any.</summary>
    public void RemoteStopCoroutine(string key)
    {
        if (runningCoroutines.Remove(key, out var routine))
        {
            StopRoutine(routine);
        }
    }

    /// <summary>Stops and forgets the first entry that holds this routine.</summary>
    public void RemoteStopCoroutine(Routine? routine)
    {
        if (routine is null)
        {
            return;
        }

        foreach (var (key, held) in runningCoroutines)
        {
            if (ReferenceEquals(held, routine))
            {
                runningCoroutines.Remove(key);
                StopRoutine(held);
                return;
            }
        }
    }

    /// <summary>Stops every registered routine and empties the registry.</summary>
    public void RemoteStopAllCoroutines()
    {
        foreach (var routine in runningCoroutines.Values)
        {
            StopRoutine(routine);
        }

        runningCoroutines.Clear();
    }

    /// <summary>The routine registered under the key, or none.</summary>
    public Routine? RemoteGetCoroutine(string key) => runningCoroutines.GetValueOrDefault(key);

    protected override void OnWake() => SingleInstance.Claim(ref m_instance, this, keepAcrossScenes: false);

    protected override void OnFrame()
    {
        GameTime.TimeScale = Paused ? 0f : focus ? FOCUS_TIME_SCALE : expectedTimeScale;
        gameTime += GameTime.DeltaTime;
        unscaledGameTime += GameTime.UnscaledDeltaTime;
    }

    protected override void OnDestroy() => SingleInstance.Leave(ref m_instance, this);
}
