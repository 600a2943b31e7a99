using System.Numerics;

namespace Puddle.Input;

/// <summary>One finger this frame: its id, position and movement in canvas units, and its phase.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 Delta, TouchPhase Phase);
