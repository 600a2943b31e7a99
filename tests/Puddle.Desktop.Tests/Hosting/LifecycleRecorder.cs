using Puddle.Scenes;

namespace Puddle.Desktop.Tests.Hosting;

/// <summary>Writes the application notifications a component receives, and each frame, into a shared journal.</summary>
internal sealed class LifecycleRecorder : Component
{
    public static readonly List<string> Journal = [];

    protected override void OnFrame() => Journal.Add("frame");

    protected override void OnPause(bool paused) => Journal.Add(paused ? "pause" : "resume");

    protected override void OnFocus(bool focused) => Journal.Add(focused ? "focus" : "focus lost");

    protected override void OnQuit() => Journal.Add("quit");
}
