namespace Puddle.Particles;

/// <summary>One way an emitter's particles are drawn; the drawing layer reads it, lowest sorting order first.</summary>
[Serializable]
public sealed class ParticleRenderer
{
    [field: Serialized]
    public int SortingOrder { get; set; }
}
