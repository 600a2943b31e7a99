/*
 * Builds a run with the trackers in place and the save manager loaded last, so that a test can log
 * events at once and read them back.
 */
using Gloopvale.Analytics;
using Gloopvale.Data;
using Gloopvale.Tests.Data;
using Puddle.Scenes;
using Puddle.Testing;

namespace Gloopvale.Tests.Analytics;

/// <summary>The game's analytics objects on a run whose save manager has loaded, the sender ready.</summary>
public sealed class AnalyticsRig : IDisposable
{
    public AnalyticsRig(Action<Puddle.Storage.Preferences>? before = null)
    {
        // Loading is held back until the sender is ready and TrackingEvent exists, because the
        // load itself sets off the session check.
        Data = new DataRun(before, init: false);
        var trackers = new SceneObject("Trackers");
        trackers.AddComponent<TrackerController>();
        trackers.AddComponent<TrackerManager>();
        Milestones = trackers.AddComponent<TrackingEvent>();
        Host.AdvanceUntil(() => TrackerController.Instance!.firebaseIsReady, 1, "the sender's dependency answer");
        Data.Manager.Init();
    }

    public DataRun Data { get; }

    public HeadlessHost Host => Data.Host;

    public PlayerData Player => Data.Player;

    public TrackingEvent Milestones { get; }

    public void Dispose() => Data.Dispose();
}
