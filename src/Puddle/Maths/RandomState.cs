namespace Puddle.Maths;

/// <summary>The whole state of a random stream: saved and restored to replay a sequence exactly.</summary>
public readonly record struct RandomState(uint S0, uint S1, uint S2, uint S3)
{
    /// <summary>The all-zero state, from which the generator could never leave; no seed produces it.</summary>
    public bool IsDegenerate => (S0 | S1 | S2 | S3) == 0;
}
