namespace Puddle.Text;

/// <summary>Whether a label reads tags: any text that may hold a player's own words is <see cref="Plain"/>.</summary>
public enum TextMode
{
    Rich,
    Plain,
}
