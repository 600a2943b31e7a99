namespace Puddle.Tests.Assets;

/// <summary>A small configuration with plain values.</summary>
public sealed class Tuning
{
    public float speed;
    public string title = "";
}
