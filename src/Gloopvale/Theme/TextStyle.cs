namespace Gloopvale.Theme;

/// <summary>The kit's kinds of text: heavy, rounded and white with a dark outline, in a few sizes.</summary>
public enum TextStyle
{
    /// <summary>A popup's ribbon title.</summary>
    Title,

    /// <summary>A section's heading, large.</summary>
    Heading,

    /// <summary>Running text on a card.</summary>
    Body,

    /// <summary>Small text: hints, timers, the line under a picture.</summary>
    Caption,

    /// <summary>Counts and prices beside an icon.</summary>
    Number,

    /// <summary>The word on a button.</summary>
    Button,
}
