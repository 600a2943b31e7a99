using System.Numerics;

namespace Puddle.Physics;

/// <summary>One solid contact as seen from one side: the receiving shape, the other one and the first contact point.</summary>
public readonly struct ContactInfo
{
    internal ContactInfo(Shape self, Shape other, Body? otherBody, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        Self = self;
        Other = other;
        OtherBody = otherBody;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The shape on the receiving side.</summary>
    public Shape Self { get; }

    public Shape Other { get; }

    /// <summary>The other shape's body; null for a fixed shape.</summary>
    public Body? OtherBody { get; }

    /// <summary>The first contact point in world space (the last one seen, on exit).</summary>
    public Vector3 Point { get; }

    /// <summary>Unit normal pointing from the other shape toward the receiving one.</summary>
    public Vector3 Normal { get; }

    /// <summary>The other's velocity minus the receiver's: on enter, as they met (before the contact pushed back).</summary>
    public Vector3 RelativeVelocity { get; }
}
