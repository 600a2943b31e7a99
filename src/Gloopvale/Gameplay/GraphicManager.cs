using Puddle;
using Puddle.Rendering;
using Puddle.Scenes;
using Puddle.Timing;

namespace Gloopvale;

/// <summary>
/// Picks the first quality level by device memory and lowers it for good once the frame rate stays below 45 for
/// more than five seconds; the level is kept in the preference "QualityLevel".
/// </summary>
public sealed class GraphicManager : Component
{
    public const string QUALITY_LEVEL_KEY = "QualityLevel";

    /// <summary>Below this much memory (MB) the lowest level, below <see cref="HIGH_MEMORY_MB"/> the middle one.</summary>
    public const int MEDIUM_MEMORY_MB = 4000;
    public const int HIGH_MEMORY_MB = 7000;

    /// <summary>Frames per second below which a frame counts as slow.</summary>
    public const float LOW_FRAME_RATE = 45f;

    /// <summary>Seconds of slow frames in a row after which the level drops a step.</summary>
    public const float LOW_FRAME_RATE_SECONDS = 5f;

    private static GraphicManager? m_instance;

    /// <summary>Seconds of slow frames in a row.</summary>
    public float lowFrameRateTime;

    /// <summary>The single live instance, or none.</summary>
    public static GraphicManager? instance => m_instance.IsAlive() ? m_instance : null;

    /// <summary>The level for a device memory in MB.</summary>
    public static QualityLevel LevelForMemory(int memoryMb) =>
        memoryMb < MEDIUM_MEMORY_MB ? QualityLevel.Low : memoryMb < HIGH_MEMORY_MB ? QualityLevel.Medium : QualityLevel.High;

    /// <summary>Chooses the level by the device's memory, applies it and stores it.</summary>
    public void SetQualityLevel()
    {
        var level = LevelForMemory(App.Device.SystemMemoryMb);
        RenderModule.Current.Quality = level;
        App.Preferences.SetInt(QUALITY_LEVEL_KEY, (int)level);
    }

    /// <summary>This frame's rate: 1 / the real frame time, so pause and slow motion do not hide slow frames.</summary>
    public float CheckFPS() => GameTime.UnscaledDeltaTime > 0f ? 1f / GameTime.UnscaledDeltaTime : float.PositiveInfinity;

    protected override void OnWake()
    {
        if (!SingleInstance.Claim(ref m_instance, this, keepAcrossScenes: true))
        {
            return;
        }

        if (App.Preferences.HasKey(QUALITY_LEVEL_KEY))
        {
            RenderModule.Current.Quality = Clamp(App.Preferences.GetInt(QUALITY_LEVEL_KEY));
        }
        else
        {
            SetQualityLevel();
        }

        App.Preferences.Save();
    }

    protected override void OnFrame() => Watch(GameTime.UnscaledDeltaTime);

    /// <summary>
    /// One frame of the watchdog: a frame slower than <see cref="LOW_FRAME_RATE"/> adds its time to the slow run, a
    /// quicker one ends the run; once the run passes <see cref="LOW_FRAME_RATE_SECONDS"/> the level drops one step
    /// for good (none below the lowest) and the run starts again.
    /// </summary>
    internal void Watch(float frameSeconds)
    {
        var fps = frameSeconds > 0f ? 1f / frameSeconds : float.PositiveInfinity;
        if (fps >= LOW_FRAME_RATE)
        {
            lowFrameRateTime = 0f;
            return;
        }

        lowFrameRateTime += frameSeconds;
        if (lowFrameRateTime > LOW_FRAME_RATE_SECONDS)
        {
            var lower = (QualityLevel)Math.Max((int)QualityLevel.Low, (int)RenderModule.Current.Quality - 1);
            RenderModule.Current.Quality = lower;
            App.Preferences.SetInt(QUALITY_LEVEL_KEY, (int)lower);
            App.Preferences.Save();
            lowFrameRateTime = 0f;
        }
    }

    protected override void OnDestroy() => SingleInstance.Leave(ref m_instance, this);

    // A stored level from another build may lie outside the known range.
    private static QualityLevel Clamp(int stored) =>
        (QualityLevel)Math.Clamp(stored, (int)QualityLevel.Low, (int)QualityLevel.High);
}
