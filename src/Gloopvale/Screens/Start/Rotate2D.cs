using System.Numerics;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Timing;

namespace Gloopvale.Screens.Start;

/// <summary>Turns its object about its z axis at a steady speed of game time: a spinner.</summary>
public class Rotate2D : Component
{
    /// <summary>Degrees a second; counter-clockwise unless <see cref="reversed"/>.</summary>
    public float rotationSpeed = 100f;

    public bool reversed;

    protected override void OnFrame()
    {
        var degrees = rotationSpeed * GameTime.DeltaTime;
        Transform.LocalRotation *= Rotations.AngleAxis(reversed ? -degrees : degrees, Vector3.UnitZ);
    }
}
