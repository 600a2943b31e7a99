namespace Puddle.Particles;

/// <summary>A number that is either a constant or picked at random between two constants.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static FloatRange Constant(float value) => new(value, value);

    public static FloatRange Between(float a, float b) => new(Math.Min(a, b), Math.Max(a, b));

    public static implicit operator FloatRange(float value) => Constant(value);

    public float Pick(Random random) => Min == Max ? Min : Min + ((Max - Min) * random.NextSingle());
}
