namespace Puddle.Channels;

/// <summary>A shared variable holding a float (a volume, a fill amount).</summary>
public sealed class FloatVariable : SharedVariable<float>
{
    public FloatVariable()
    {
    }

    public FloatVariable(float value)
        : base(value)
    {
    }
}
