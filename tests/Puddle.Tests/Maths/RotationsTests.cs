/*
 * Checks the quaternion helpers in Rotations, which work in degrees with x as pitch, y as yaw and
 * z as roll. The axis rules and the z, x, y order are pinned first, and later tests use FromEuler
 * to build their expected values, so a failure there tends to spread. Results are compared through
 * Near, since a rotation has two quaternions, q and -q, and often several sets of Euler angles.
 * Where possible a test looks at what the rotation does to a vector.
 */
using System.Numerics;
using Puddle.Maths;

namespace Puddle.Tests.Maths;

public class RotationsTests
{
    private static readonly Vector3 Forward = Vector3.UnitZ;
    private static readonly Vector3 Right = Vector3.UnitX;
    private static readonly Vector3 Up = Vector3.UnitY;

    /// <summary>
    /// The rows with two or three angles fix the order as well as the signs. For (90, 90, 0) the
    /// pitch takes forward to -up and the yaw leaves it there; yaw first would have ended at right.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> AxisRules => new()
    {
        // Euler angles, vector, where the rotation takes it.
        { new Vector3(0f, 90f, 0f), Forward, Right },
        { new Vector3(0f, -90f, 0f), Forward, -Right },
        { new Vector3(0f, 180f, 0f), Forward, -Forward },
        { new Vector3(90f, 0f, 0f), Forward, -Up },
        { new Vector3(-90f, 0f, 0f), Forward, Up },
        { new Vector3(0f, 0f, 90f), Right, Up },
        { new Vector3(0f, 0f, 90f), Forward, Forward },
        // Order z, x, y: the roll turns right to up, the pitch tips up to forward, the yaw turns forward to right.
        { new Vector3(90f, 90f, 90f), Right, Right },
        { new Vector3(90f, 90f, 0f), Forward, -Up },
        { new Vector3(0f, 90f, 90f), Right, Up },
    };

    [Theory]
    [MemberData(nameof(AxisRules))]
    public void Euler_angles_follow_the_axis_rules(Vector3 euler, Vector3 vector, Vector3 expected)
    {
        Near.Equal(expected, Rotations.FromEuler(euler).Rotate(vector));
    }

    [Fact]
    public void Euler_order_is_z_then_x_then_y()
    {
        var euler = new Vector3(30f, 50f, 70f);
        // In a quaternion product the right-hand factor acts first, so this reads roll, pitch, yaw
        // from right to left. The stepwise version below applies the same turns one at a time,
        // without relying on the product.
        var composed = Rotations.AngleAxis(50f, Up) * Rotations.AngleAxis(30f, Right) * Rotations.AngleAxis(70f, Forward);
        Near.SameRotation(composed, Rotations.FromEuler(euler));

        var v = new Vector3(0.3f, -0.5f, 0.8f);
        var stepwise = Rotations.AngleAxis(50f, Up).Rotate(Rotations.AngleAxis(30f, Right).Rotate(Rotations.AngleAxis(70f, Forward).Rotate(v)));
        Near.Equal(stepwise, Rotations.FromEuler(euler).Rotate(v));
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(-10f, -20f, -30f)]
    [InlineData(80f, 350f, 5f)]
    [InlineData(0f, 360f, 0f)]
    [InlineData(0f, 720.5f, -0.5f)]
    [InlineData(45f, 180f, 180f)]
    [InlineData(0f, 0f, -1e-6f)]
    public void ToEuler_reads_back_the_angles_within_0_to_360(float x, float y, float z)
    {
        var euler = Rotations.ToEuler(Rotations.FromEuler(x, y, z));
        foreach (var (expected, actual) in new[] { (x, euler.X), (y, euler.Y), (z, euler.Z) })
        {
            Assert.InRange(actual, 0f, 360f);
            // InRange would accept 360 itself. The case of -1e-6 degrees checks this: adding 360
            // to such a small angle rounds to exactly 360 in single precision, which must be
            // reported as 0.
            Assert.True(actual < 360f, $"{actual} is not below 360");
            // Angles are compared around the circle, so -10 matches 350 and 720.5 matches 0.5.
            Near.Angle(expected, actual);
        }
    }

    [Theory]
    [InlineData(90f, 30f, 40f)]
    [InlineData(-90f, 30f, 40f)]
    [InlineData(120f, 10f, 20f)]
    [InlineData(200f, 300f, 100f)]
    public void ToEuler_gives_an_equivalent_rotation_where_angles_are_ambiguous(float x, float y, float z)
    {
        var rotation = Rotations.FromEuler(x, y, z);
        var euler = Rotations.ToEuler(rotation);
        // Only the rotation can be compared here. At a pitch of 90 or -90 yaw and roll turn about
        // the same axis, so many pairs fit, and a pitch of 120 with (10, 20) is the same rotation
        // as 60 with (190, 200).
        Near.SameRotation(rotation, Rotations.FromEuler(euler), 1e-5f);
        // Pitch is read back within 90 degrees of level, so a negative one appears as 270 to 360.
        // The slack of 0.001 is for rounding at the poles.
        Assert.True(euler.X <= 90.001f || euler.X >= 269.999f, $"pitch {euler.X}");
    }

    [Fact]
    public void ToEuler_stays_in_range_for_many_rotations()
    {
        var random = new RandomStream(7);
        for (var i = 0; i < 2000; i++)
        {
            var rotation = random.RotationUniform();
            var euler = Rotations.ToEuler(rotation);
            Assert.True(euler.X is >= 0f and < 360f && euler.Y is >= 0f and < 360f && euler.Z is >= 0f and < 360f, euler.ToString());
            Near.SameRotation(rotation, Rotations.FromEuler(euler), 1e-5f);
        }
    }

    [Fact]
    public void AngleAxis_turns_about_any_axis_and_ignores_a_zero_one()
    {
        // The axis has length 3, so it must be normalised before use; a zero axis has no direction
        // and gives the identity.
        Near.Equal(Right, Rotations.AngleAxis(90f, new Vector3(0f, 3f, 0f)).Rotate(Forward));
        Near.SameRotation(Quaternion.Identity, Rotations.AngleAxis(90f, Vector3.Zero));
        Near.SameRotation(Rotations.FromEuler(0f, 90f, 0f), Rotations.AngleAxis(90f, Up));
    }

    /// <summary>
    /// The rows with direction Up or -Up are the degenerate ones, where the up hint is parallel to
    /// the view. In the last row the hint is at right angles to it and demands a pure roll.
    /// </summary>
    public static TheoryData<Vector3, Vector3> LookCases => new()
    {
        { Right, Up },
        { new Vector3(1f, 1f, 1f), Up },
        { -Forward, Up },
        { new Vector3(0.2f, -0.7f, -0.4f), new Vector3(0.1f, 1f, 0.3f) },
        { Up, Up },
        { -Up, Up },
        { Forward, Right },
    };

    [Theory]
    [MemberData(nameof(LookCases))]
    public void LookRotation_turns_forward_to_the_direction_keeping_up_as_near_as_it_can(Vector3 direction, Vector3 up)
    {
        var look = Rotations.LookRotation(direction, up);
        Near.Equal(Vector3.Normalize(direction), look.Rotate(Forward));
        // Taking out the part of up that lies along the direction leaves the nearest up the look
        // can have. For direction (1, 1, 1) and up (0, 1, 0) that is (-1/3, 2/3, -1/3).
        var planeUp = up - (Vector3.Normalize(direction) * Vector3.Dot(up, Vector3.Normalize(direction)));
        // A hint parallel to the direction leaves almost nothing to normalise, and then only the
        // forward check applies.
        if (planeUp.Length() > 1e-3f)
        {
            Near.Equal(Vector3.Normalize(planeUp), look.Rotate(Up), 1e-4f);
        }
    }

    [Fact]
    public void LookRotation_of_a_zero_direction_is_identity()
    {
        Near.SameRotation(Quaternion.Identity, Rotations.LookRotation(Vector3.Zero));
        Near.SameRotation(Rotations.FromEuler(0f, 90f, 0f), Rotations.LookRotation(Right));
    }

    /// <summary>
    /// Opposite directions are the hard rows: their cross product is zero, so it gives no axis and
    /// a perpendicular one must be chosen. The scaled vectors check that length plays no part.
    /// </summary>
    public static TheoryData<Vector3, Vector3> FromToCases => new()
    {
        { Forward, Right },
        { new Vector3(1f, 2f, 3f), new Vector3(-3f, 0.5f, 2f) },
        { Forward, -Forward },
        { Up, -Up * 2f },
        { Right, Right * 5f },
    };

    [Theory]
    [MemberData(nameof(FromToCases))]
    public void FromToRotation_takes_one_direction_to_the_other(Vector3 from, Vector3 to)
    {
        var rotation = Rotations.FromToRotation(from, to);
        Near.Equal(Vector3.Normalize(to), Vector3.Normalize(rotation.Rotate(from)));
        // Many rotations take one direction to the other; equal angles require the smallest, with
        // no added twist around the target.
        Assert.Equal(from.Angle(to), Rotations.Angle(Quaternion.Identity, rotation), 2);
    }

    [Fact]
    public void Angle_between_rotations_takes_the_short_way()
    {
        Assert.Equal(90f, Rotations.Angle(Quaternion.Identity, Rotations.FromEuler(0f, 90f, 0f)), 2);
        // A yaw of 270 is reached by turning 90 the other way.
        Assert.Equal(90f, Rotations.Angle(Quaternion.Identity, Rotations.FromEuler(0f, 270f, 0f)), 2);
        // The comparison is exact. A dot product one rounding step below 1 would give about 0.04
        // degrees through the arc cosine, so nearly equal rotations must be treated as equal.
        Assert.Equal(0f, Rotations.Angle(Rotations.FromEuler(10f, 20f, 30f), Rotations.FromEuler(10f, 20f, 30f)));
    }

    [Fact]
    public void RotateTowards_steps_by_at_most_the_given_degrees()
    {
        var target = Rotations.FromEuler(0f, 90f, 0f);
        var step = Rotations.RotateTowards(Quaternion.Identity, target, 30f);
        Assert.Equal(30f, Rotations.Angle(Quaternion.Identity, step), 2);
        Near.Equal(Rotations.FromEuler(0f, 30f, 0f).Rotate(Forward), step.Rotate(Forward));
        // A step of 200 exceeds the 90 degrees left and must stop on the target.
        Near.SameRotation(target, Rotations.RotateTowards(Quaternion.Identity, target, 200f));
    }

    [Fact]
    public void Slerp_clamps_t()
    {
        var target = Rotations.FromEuler(0f, 90f, 0f);
        Near.SameRotation(Rotations.FromEuler(0f, 45f, 0f), Rotations.Slerp(Quaternion.Identity, target, 0.5f));
        // Without the clamp, t = 1.5 would carry on to a yaw of 135.
        Near.SameRotation(target, Rotations.Slerp(Quaternion.Identity, target, 1.5f));
    }
}
