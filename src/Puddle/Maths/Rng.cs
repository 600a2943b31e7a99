using System.Numerics;

namespace Puddle.Maths;

/// <summary>The engine's one shared random generator; see <see cref="RandomStream"/> for the algorithm and ranges.</summary>
/// <remarks>
/// It starts from an unpredictable seed; <see cref="Seed"/> makes a run repeatable. Use it from the main loop only;
/// other threads make a <see cref="RandomStream"/> of their own.
/// </remarks>
public static class Rng
{
    /// <summary>The shared stream itself, for code that takes a stream.</summary>
    public static RandomStream Shared { get; } = new(Random.Shared.Next(int.MinValue, int.MaxValue));

    /// <summary>The shared sequence's state, to save and restore it.</summary>
    public static RandomState State
    {
        get => Shared.State;
        set => Shared.State = value;
    }

    /// <summary>A float in [0, 1], both ends possible.</summary>
    public static float Value => Shared.Value;

    /// <summary>A uniform point in the disc of radius 1, edge included.</summary>
    public static Vector2 InsideUnitCircle() => Shared.InsideUnitCircle();

    /// <summary>A uniform point in the ball of radius 1, surface included.</summary>
    public static Vector3 InsideUnitSphere() => Shared.InsideUnitSphere();

    /// <summary>A uniform unit direction.</summary>
    public static Vector3 OnUnitSphere() => Shared.OnUnitSphere();

    /// <summary>A uniform random rotation.</summary>
    public static Quaternion RotationUniform() => Shared.RotationUniform();

    /// <summary>Restarts the shared sequence from a seed.</summary>
    public static void Seed(int seed) => Shared.Seed(seed);

    /// <summary>A uniform integer in [min, max); min when equal; in (max, min] when max is below min.</summary>
    public static int Range(int min, int max) => Shared.Range(min, max);

    /// <summary>A uniform float in [min, max], both ends possible.</summary>
    public static float Range(float min, float max) => Shared.Range(min, max);
}
