/*
 * Checks how the GraphicManager picks a quality level and lowers it when frames run slow. On being
 * added it applies the stored level or, without one, picks by the device's memory and stores the
 * choice. Later drops are stored too. Slow frames are fed in two ways: straight into Watch for
 * exact timing, or by running the host at 30 frames a second. A host must be started first, since
 * the preferences and the render module are reached through statics.
 */
using Puddle;
using Puddle.Platform;
using Puddle.Rendering;
using Puddle.Scenes;
using Puddle.Testing;

namespace Gloopvale.Tests.Gameplay;

public sealed class GraphicManagerTests
{
    [Theory]
    [InlineData(3999, QualityLevel.Low)]
    [InlineData(4000, QualityLevel.Medium)]
    [InlineData(6999, QualityLevel.Medium)]
    [InlineData(7000, QualityLevel.High)]
    public void The_first_level_follows_the_devices_memory_and_is_stored(int memoryMb, QualityLevel expected)
    {
        using var host = Start(memoryMb);
        AddManager();
        Assert.Equal(expected, RenderModule.Current.Quality);
        // The default of -1 is no quality level, so a missing entry fails the check.
        Assert.Equal((int)expected, App.Preferences.GetInt(GraphicManager.QUALITY_LEVEL_KEY, -1));
    }

    [Fact]
    public void A_stored_level_is_applied_whatever_the_memory()
    {
        using var host = Start(16000);
        // Must be stored before the manager is added, since the level is read then.
        App.Preferences.SetInt(GraphicManager.QUALITY_LEVEL_KEY, (int)QualityLevel.Low);
        AddManager();
        Assert.Equal(QualityLevel.Low, RenderModule.Current.Quality);
    }

    [Fact]
    public void Only_more_than_five_seconds_of_slow_frames_in_a_row_lower_the_level_one_step()
    {
        using var host = Start(7000);
        var manager = AddManager();
        const float Slow = 1f / 30f;

        // Four seconds slow, one good frame, four more: the run starts again, nothing changes.
        Frames(manager, Slow, 4f);
        manager.Watch(1f / 60f);
        Frames(manager, Slow, 4f);
        Assert.Equal(QualityLevel.High, RenderModule.Current.Quality);

        // With the 4 seconds before it this makes just over 5 slow seconds in a row.
        Frames(manager, Slow, 1.05f);
        Assert.Equal(QualityLevel.Medium, RenderModule.Current.Quality);
        Assert.Equal((int)QualityLevel.Medium, App.Preferences.GetInt(GraphicManager.QUALITY_LEVEL_KEY));
        // The count starts again after a drop, so the next step needs a full slow run of its own.
        Assert.InRange(manager.lowFrameRateTime, 0f, 0.1f);
    }

    [Fact]
    public void A_slow_run_of_the_game_drops_the_level_and_never_below_the_lowest()
    {
        // 4500 MB starts at Medium, one step above the lowest, so the first slow run uses up the
        // only step.
        using var host = HeadlessHost.Start(new HeadlessOptions { FrameStep = 1.0 / 30.0, Platform = Device(4500) });
        AddManager();
        host.AdvanceSeconds(5.2f);
        Assert.Equal(QualityLevel.Low, RenderModule.Current.Quality);
        host.AdvanceSeconds(5.2f);
        Assert.Equal(QualityLevel.Low, RenderModule.Current.Quality);
        Assert.Equal((int)QualityLevel.Low, App.Preferences.GetInt(GraphicManager.QUALITY_LEVEL_KEY));
    }

    private static HeadlessHost Start(int memoryMb) => HeadlessHost.Start(new HeadlessOptions { Platform = Device(memoryMb) });

    private static HeadlessPlatform Device(int memoryMb) => new() { Device = new DeviceInfo { SystemMemoryMb = memoryMb } };

    private static GraphicManager AddManager() => new SceneObject("GraphicManager").AddComponent<GraphicManager>();

    private static void Frames(GraphicManager manager, float frameSeconds, float seconds)
    {
        // The small margin keeps rounding in the sum from adding a frame at the end.
        for (var t = 0f; t < seconds - 1e-4f; t += frameSeconds)
        {
            manager.Watch(frameSeconds);
        }
    }
}
