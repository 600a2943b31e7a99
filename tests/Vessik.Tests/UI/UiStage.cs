using System.Numerics;
using Puddle.Scenes;
using Puddle.Testing;
using Puddle.UI;
using Puddle.UI.Events;
using Puddle.UI.Graphics;
using Vessik.Audio;

namespace Vessik.Tests.UI;

/// <summary>A headless engine with a full-screen canvas, a mouse that taps through the real hit-testing, and the UI sounds heard.</summary>
internal sealed class UiStage : IDisposable
{
    private readonly EventDispatcher.EventDelegate<UISfxTriggeredEvent> m_heard;

    public UiStage()
    {
        Host = HeadlessHost.Start();
        Mouse = new ScriptedPointer().Install();
        Canvas = UiCanvas.CreateRoot("Canvas").Rect;
        m_heard = e => Sounds.Add(e.sfx);
        EventDispatcher.AddListener(m_heard);
    }

    public HeadlessHost Host { get; }

    public ScriptedPointer Mouse { get; }

    public UiRect Canvas { get; }

    /// <summary>The names of the UI sounds asked for, in order.</summary>
    public List<string> Sounds { get; } = [];

    public void Frame(int n = 1) => Host.Advance(n);

    public void Seconds(double seconds) => Host.AdvanceSeconds(seconds);

    /// <summary>A rect under <paramref name="parent"/> at a point of the canvas, with an image that takes the pointer.</summary>
    public static UiRect Block(string name, Transform parent, Vector2 centre, Vector2 size)
    {
        var rect = UiRect.Create(name, parent).Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), centre, size);
        rect.SceneObject.AddComponent<UiImage>();
        return rect;
    }

    /// <summary>Move to the rect's centre on screen, press for a frame, release.</summary>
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

    /// <summary>Presses at <paramref name="from"/>, moves by <paramref name="by"/> in <paramref name="steps"/> frames, and keeps holding.</summary>
    public void DragAndHold(Vector2 from, Vector2 by, int steps)
    {
        Mouse.MoveTo(from);
        Frame();
        Mouse.Press();
        Frame();
        for (var i = 1; i <= steps; i++)
        {
            Mouse.MoveTo(from + (by * i / steps));
            Frame();
        }
    }

    public void Dispose()
    {
        EventDispatcher.RemoveListener(m_heard);
        Host.Dispose();
    }
}
