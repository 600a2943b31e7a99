namespace Puddle.Particles;

/// <summary>Where an emitter births particles and which way it sends them, in the emitter's own axes.</summary>
public enum EmitterShape
{
    /// <summary>From the emitter's origin, in every direction.</summary>
    Point,

    /// <summary>From inside a ball of the radius, outward.</summary>
    Sphere,

    /// <summary>From a disc of the radius across y, up +y spread by the cone angle.</summary>
    Cone,

    /// <summary>From inside a box of the box size, up +y.</summary>
    Box,

    /// <summary>From inside a disc of the radius in the x-y plane, outward within that plane.</summary>
    Circle,
}
