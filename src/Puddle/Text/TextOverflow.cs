namespace Puddle.Text;

/// <summary>What happens to text that does not fit its box.</summary>
public enum TextOverflow
{
    /// <summary>Everything is drawn, past the box if need be.</summary>
    Overflow,

    /// <summary>Lines below the box are dropped (the first line always stays).</summary>
    Truncate,

    /// <summary>As <see cref="Truncate"/>, and the last line shown ends in an ellipsis when anything was cut.</summary>
    Ellipsis,
}
