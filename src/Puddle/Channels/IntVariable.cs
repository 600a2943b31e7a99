namespace Puddle.Channels;

/// <summary>A shared variable holding an integer (a score, a count of lives).</summary>
public sealed class IntVariable : SharedVariable<int>
{
    public IntVariable()
    {
    }

    public IntVariable(int value)
        : base(value)
    {
    }
}
