namespace Gloopvale.Analytics;

/// <summary>One user property: which, and its value as text.</summary>
public sealed class USER_PROPERTIES
{
    public USER_PROPERTIES_TYPE user_properties { get; set; }

    public string value { get; set; } = "";
}
