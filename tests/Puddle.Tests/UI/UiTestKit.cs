using System.Numerics;
using Puddle.Scenes;
using Puddle.Testing;
using Puddle.UI;
using Puddle.UI.Events;
using Puddle.UI.Graphics;

namespace Puddle.Tests.UI;

/// <summary>A headless engine with one overlay canvas and a mouse driven through the real pointer path.</summary>
internal sealed class UiTestKit : IDisposable
{
    public UiTestKit()
    {
        Host = HeadlessHost.Start();
        Canvas = UiCanvas.CreateRoot("Canvas");
        Mouse = new ScriptedPointer().Install();
    }

    public HeadlessHost Host { get; }

    public UiCanvas Canvas { get; }

    public UiRect Root => Canvas.Rect;

    public ScriptedPointer Mouse { get; }

    public UiModule Module => UiModule.Current;

    /// <summary>A rect placed by its centre (from the parent's lower left) and size, under point anchors at the lower left.</summary>
    public static UiRect Box(string name, Transform parent, float x, float y, float w, float h) =>
        UiRect.Create(name, parent).Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), new Vector2(x, y), new Vector2(w, h));

    /// <summary>A box with an image, so that it can be hit.</summary>
    public static UiImage Panel(string name, Transform parent, float x, float y, float w, float h)
    {
        var rect = Box(name, parent, x, y, w, h);
        return rect.SceneObject.AddComponent<UiImage>();
    }

    public void Frame(int n = 1) => Host.Advance(n);

    /// <summary>Taps the rect at its centre on screen: move there, press for a frame, release.</summary>
    public void Tap(UiRect rect) => TapAt(UiSpace.ScreenCenterOf(rect));

    public void TapAt(Vector2 screen)
    {
        Mouse.MoveTo(screen);
        Frame();
        Mouse.Press();
        Frame();
        Mouse.Release();
        Frame();
    }

    /// <summary>Presses at a point, moves to another in even steps (one a frame) and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        Mouse.MoveTo(from);
        Frame();
        Mouse.Press();
        Frame();
        for (var i = 1; i <= steps; i++)
        {
            Mouse.MoveTo(Vector2.Lerp(from, to, i / (float)steps));
            Frame();
        }

        Mouse.Release();
        Frame();
    }

    public void Dispose() => Host.Dispose();
}
