using System.Numerics;
using Puddle.Scenes;

namespace Puddle.UI.Events;

/// <summary>What a pointer listener is told: where the pointer is and was pressed, what it hit, and its drag state.</summary>
public sealed class PointerEvent
{
    public PointerEvent(int pointerId)
    {
        PointerId = pointerId;
    }

    /// <summary>-1 for the mouse, 0 and up for touches.</summary>
    public int PointerId { get; }

    /// <summary>The position in screen units, origin bottom left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>The movement since the previous frame, in screen units.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The camera of the canvas hit at the press; null on an overlay canvas.</summary>
    public IUiCamera? PressCamera { get; internal set; }

    /// <summary>The world point of the graphic hit at the press.</summary>
    public Vector3 PressWorldPosition { get; internal set; }

    /// <summary>What the pointer is over now.</summary>
    public UiHit? CurrentHit { get; internal set; }

    /// <summary>What the pointer hit when it was pressed.</summary>
    public UiHit? PressHit { get; internal set; }

    /// <summary>The object that took the press (a down listener, else a click listener), until release or drag.</summary>
    public SceneObject? PressTarget { get; internal set; }

    /// <summary>The object whose graphic was hit at the press, whether or not it listens.</summary>
    public SceneObject? RawPressTarget { get; internal set; }

    /// <summary>The object that drags for this press, if any.</summary>
    public SceneObject? DragTarget { get; internal set; }

    /// <summary>The deepest object the pointer is over.</summary>
    public SceneObject? Hovered { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>False once the press was dragged: a release then clicks nothing.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>1 for a single click, 2 for a double click, and so on (within 0.3 s of each other).</summary>
    public int ClickCount { get; internal set; }

    public float ClickTime { get; internal set; }

    public bool Used { get; private set; }

    /// <summary>The object the previous press was released on, for counting double clicks.</summary>
    internal SceneObject? LastClicked { get; set; }

    /// <summary>Marks the event as handled, for listeners that share it.</summary>
    public void Use() => Used = true;

    internal void ResetUsed() => Used = false;
}
