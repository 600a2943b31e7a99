namespace Puddle.Channels;

/// <summary>A shared variable holding a flag (sound on, a feature unlocked).</summary>
public sealed class BoolVariable : SharedVariable<bool>
{
    public BoolVariable()
    {
    }

    public BoolVariable(bool value)
        : base(value)
    {
    }
}
