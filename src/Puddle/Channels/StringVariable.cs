namespace Puddle.Channels;

/// <summary>A shared variable holding a text (a player's name); it starts empty, and null is allowed.</summary>
public sealed class StringVariable : SharedVariable<string?>
{
    public StringVariable()
        : base("")
    {
    }

    public StringVariable(string? value)
        : base(value)
    {
    }
}
