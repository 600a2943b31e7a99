using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Timing;

namespace Gloopvale.UI;

/// <summary>Turns its object about its own forward axis, 30° a second of game time (a shine, a spinner).</summary>
public sealed class AutoRotateUI : Component
{
    public const float DEGREES_PER_SECOND = 30f;

    protected override void OnFrame() =>
        Transform.LocalRotation *= Rotations.AngleAxis(DEGREES_PER_SECOND * GameTime.DeltaTime, System.Numerics.Vector3.UnitZ);
}
