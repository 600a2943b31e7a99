namespace Puddle.Particles;

/// <summary>A number of particles emitted at once at a time of the emitter's cycle, repeated over cycles at an interval.</summary>
public readonly record struct ParticleBurst(float Time, int Count, int Cycles = 1, float Interval = 0f);
