using System.Numerics;

namespace Gloopvale;

/// <summary>A 2D vector of a layout, its components kept to two decimals when built from floats.</summary>
public class SerializedVector2
{
    public float x;
    public float y;

    /// <summary>For the reader: the components are taken as written.</summary>
    public SerializedVector2()
    {
    }

    public SerializedVector2(float x, float y)
    {
        this.x = SerializedVector3.Round2(x);
        this.y = SerializedVector3.Round2(y);
    }

    public Vector2 ToVector2() => new(x, y);

    /// <summary>The point on the ground plane: (x, 0, y).</summary>
    public Vector3 ToVector3() => new(x, 0f, y);
}
