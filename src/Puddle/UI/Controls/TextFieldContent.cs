namespace Puddle.UI.Controls;

/// <summary>Which characters a text field accepts and how it shows them.</summary>
public enum TextFieldContent
{
    Standard,

    /// <summary>Digits with an optional leading minus.</summary>
    IntegerNumber,

    /// <summary>Digits, one point and an optional leading minus.</summary>
    DecimalNumber,

    /// <summary>Letters and digits only.</summary>
    Alphanumeric,

    /// <summary>Letters, digits, spaces, hyphens and apostrophes (a player's name).</summary>
    Name,

    /// <summary>Anything, shown as asterisks.</summary>
    Password,
}
