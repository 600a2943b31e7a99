namespace Puddle.Text;

/// <summary>The few direction classes the run-level reordering tells apart.</summary>
internal enum BidiClass : byte
{
    /// <summary>Left to right: letters of most scripts.</summary>
    Left,

    /// <summary>Right to left: Arabic, Hebrew and their neighbours.</summary>
    Right,

    /// <summary>Digits: laid left to right, but they follow the text around them.</summary>
    Number,

    /// <summary>Spaces, punctuation, symbols and inline sprites: they take the direction around them.</summary>
    Neutral,

    /// <summary>Combining marks: they take the class of the character they sit on.</summary>
    Mark,
}
