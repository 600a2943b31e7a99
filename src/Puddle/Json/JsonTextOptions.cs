namespace Puddle.Json;

/// <summary>How <see cref="JsonText"/> writes and reads: layout, and whether nulls and default values are kept.</summary>
[Flags]
public enum JsonTextOptions
{
    /// <summary>Compact text with every member, nulls and defaults included.</summary>
    None = 0,

    /// <summary>Indented text, one member to a line.</summary>
    Pretty = 1,

    /// <summary>Writing leaves out members that are null; reading leaves a member alone where the text has null.</summary>
    IgnoreNulls = 2,

    /// <summary>Writing leaves out members at their type's default value (0, false, null).</summary>
    IgnoreDefaults = 4,
}
