using System.Numerics;
using Gloopvale.Theme;
using Puddle.Scenes;
using Puddle.Testing;
using Puddle.UI;
using Puddle.UI.Events;
using Puddle.UI.Graphics;

namespace Gloopvale.Tests.Theme;

/// <summary>A headless engine with the theme installed and a mouse that taps through the real hit-testing.</summary>
internal sealed class KitStage : IDisposable
{
    public KitStage()
    {
        Host = HeadlessHost.Start();
        Assets = KitAssets.Install();
        Mouse = new ScriptedPointer().Install();
    }

    public HeadlessHost Host { get; }

    public ThemeAssets Assets { get; }

    public ScriptedPointer Mouse { get; }

    public void Frame(int n = 1) => Host.Advance(n);

    public void Seconds(double seconds) => Host.AdvanceSeconds(seconds);

    /// <summary>Taps a rect at its centre on screen: move there, press for a frame, release.</summary>
    public void Tap(UiRect rect) => Tap(Host, Mouse, rect);

    /// <summary>Taps a rect at its centre on screen with a mouse on a host: move there, press for a frame, release.</summary>
    public static void Tap(HeadlessHost host, ScriptedPointer mouse, UiRect rect)
    {
        mouse.MoveTo(UiSpace.ScreenCenterOf(rect));
        host.Advance(1);
        mouse.Press();
        host.Advance(1);
        mouse.Release();
        host.Advance(1);
    }

    /// <summary>The one active kit button under <paramref name="root"/> whose word is <paramref name="text"/>.</summary>
    public static KitButton ButtonLabelled(SceneObject root, string text) =>
        root.GetComponentsInChildren<KitButton>().Single(b => b.SceneObject.ActiveInHierarchy && b.Text == text);

    /// <summary>The texts of the active labels under <paramref name="root"/>, in tree order.</summary>
    public static IEnumerable<string> VisibleTexts(SceneObject root) =>
        root.GetComponentsInChildren<UiLabel>().Where(l => l.IsActiveAndEnabled).Select(l => l.Text);

    public void Dispose() => Host.Dispose();
}
