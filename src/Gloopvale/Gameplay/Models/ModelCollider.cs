namespace Gloopvale;

/// <summary>One collider of a model: a "sphere" (<see cref="radius"/>), "box" (<see cref="size"/>) or "capsule".</summary>
public sealed class ModelCollider
{
    public string shape = "";
    public float[]? at;
    public float[]? turn;
    public float[]? size;
    public float radius;
    public float height;

    /// <summary>A capsule's length axis: "x", "y" (the default) or "z".</summary>
    public string axis = "y";
}
