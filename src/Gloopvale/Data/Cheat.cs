namespace Gloopvale.Data;

/// <summary>The developer cheat settings.</summary>
public sealed class Cheat
{
    /// <summary>Multiplies the collection pieces a level counts, when above 1 and the debug console has been started.</summary>
    public int collectionMultiplier;
}
