namespace Gloopvale;

/// <summary>
/// A model file of <c>content/models</c>: the parts that draw an edible, built from the engine's shapes, and the
/// colliders it is caught by, all at eat level 1 (the stage scales the model by the edible's eat level).
/// </summary>
public sealed class ModelFile
{
    /// <summary>The highlight's strength of the lit parts, in [0, 1].</summary>
    public float gloss = 0.35f;

    /// <summary>The light silhouette edge of the lit parts, in [0, 1].</summary>
    public float rim = 0.2f;

    /// <summary>The body's mass in kilograms.</summary>
    public float mass = 1f;

    public List<ModelPart> parts = [];

    public List<ModelCollider> colliders = [];
}
