using System.Numerics;

namespace Gloopvale;

/// <summary>A 3D vector of a level layout, its components kept to two decimals when built from floats.</summary>
public class SerializedVector3
{
    public float x;
    public float y;
    public float z;

    /// <summary>For the reader: the components are taken as written.</summary>
    public SerializedVector3()
    {
    }

    /// <summary>Rounds each component to two decimals (see <see cref="Round2"/>).</summary>
    public SerializedVector3(float x, float y, float z)
    {
        this.x = Round2(x);
        this.y = Round2(y);
        this.z = Round2(z);
    }

    public SerializedVector3(Vector3 v)
        : this(v.X, v.Y, v.Z)
    {
    }

    public Vector3 ToVector3() => new(x, y, z);

    /// <summary>
    /// Two decimals as the layouts store them: times 100 in single precision, to the nearest whole number with
    /// halves to the even one, over 100 (so 1.005 gives 1.0 and -2.675 gives -2.68). A negative zero comes out as 0.
    /// </summary>
    public static float Round2(float value) => (MathF.Round(value * 100f, MidpointRounding.ToEven) / 100f) + 0f;
}
