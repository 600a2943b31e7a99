namespace Gloopvale.Screens.Counters;

/// <summary>The names of the counters' and the menu popups' own pictures in the kit's icon set.</summary>
public static class CounterSprites
{
    /// <summary>The round green plus on the coin counter.</summary>
    public const string PLUS = "ic_plus";
}
