namespace Puddle.Particles;

/// <summary>Where an emitter's particles live once born.</summary>
public enum SimulationSpace
{
    /// <summary>In the emitter's own space: they move with it.</summary>
    Local,

    /// <summary>In the world (the canvas, for UI): an emitter on the move leaves them behind.</summary>
    World,
}
