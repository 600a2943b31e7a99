namespace Puddle.UI.Graphics;

/// <summary>Whether a label reads tags in its text.</summary>
public enum UiTextMode
{
    /// <summary>Tags such as &lt;b&gt; and &lt;color&gt; style the text.</summary>
    Rich,

    /// <summary>Every character shows as written: for any text that may hold a player's own words.</summary>
    Plain,
}
