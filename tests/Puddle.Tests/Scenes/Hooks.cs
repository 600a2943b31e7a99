/*
 * Logs whether each start-up hook ran on its side of the first scene's wakes, judged by what the
 * shared journal holds at that moment.
 */
namespace Puddle.Tests.Scenes;

/// <summary>Static start-up hooks found by the lifecycle tests.</summary>
public static class Hooks
{
    public static List<string> Log { get; } = [];

    [StartupHook(StartupPhase.BeforeFirstScene)]
    public static void Before() => Log.Add(Journal.Shared.Count == 0 ? "before" : "before (late)");

    [StartupHook(StartupPhase.AfterFirstSceneLoad)]
    public static void After() => Log.Add(Journal.Shared.Contains("Booted.Wake") ? "after" : "after (early)");
}
