using System.Numerics;

namespace Puddle.UI.Events;

/// <summary>
/// One pointer as an input source reports it for a frame: its id (the mouse is -1, touches 0 and up), position in
/// screen units (origin bottom left, y up), whether it is pressed, and any scroll this frame.
/// </summary>
public readonly record struct PointerSample(int Id, Vector2 Position, bool Pressed, Vector2 Scroll = default);
