namespace Gloopvale.Analytics;

/// <summary>The "loading_screen" event. The loading screen's start and end; defined for the schema, not sent.</summary>
public sealed class Feature_LOADING_SCREEN
{
    public enum EVENT_NAME
    {
        loading_screen,
    }

    public enum ACTION_NAME
    {
        NONE,
        _start,
        _end,
    }

    public EVENT_NAME eventName { get; }

    public ACTION_NAME action_name { get; set; }

    public string? duration { get; set; }
}
