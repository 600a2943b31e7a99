using Gloopvale.Ads;
using Gloopvale.Analytics;
using Gloopvale.Boot;
using Gloopvale.Data;
using Puddle.Scenes;

namespace Gloopvale.Scenes;

/// <summary>
/// The first scene: the boot driver, the splash, and the services that outlive it (the ads manager, the analytics
/// senders, attribution and the save manager with the level channels it hears), kept across scenes for the main
/// scene to find.
/// </summary>
public static class StartUp
{
    public const string Name = "StartUp";

    public static SceneDefinition Definition { get; } = new(Name, 0, Build);

    public static void Build(Scene scene)
    {
        _ = scene;
        var database = MainGame.LoadDatabase();

        var services = new SceneObject("Services");
        var channels = MainGame.Child(services, "Channels").AddComponent<SceneChannels>().channels;
        MainGame.Child(services, "DataManager").AddComponent<DataManager>().Wire(database, channels);
        MainGame.Child(services, "AdsManager").AddComponent<AdsManager>();
        MainGame.Child(services, "TrackerController").AddComponent<TrackerController>();
        MainGame.Child(services, "TrackerManager").AddComponent<TrackerManager>();
        MainGame.Child(services, "TrackingEvent").AddComponent<TrackingEvent>();
        var attribution = MainGame.Child(services, "Attribution").AddComponent<AttributionSdk>();
        MainGame.Child(services, "ScreenshotCapture").AddComponent<ScreenshotCapture>();
        MainGame.Child(services, "GameNotification").AddComponent<GameNotification>();

        // The splash comes first, so that it starts first and hears every state the boot announces from its start on.
        SceneSplash.Build();
        new SceneObject("Boot").AddComponent<GameBoostrap>().SetAttribution(attribution);
    }
}
