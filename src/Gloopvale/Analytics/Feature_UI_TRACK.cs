namespace Gloopvale.Analytics;

/// <summary>The "ui_track" event. A button click; defined for the schema, not sent.</summary>
public sealed class Feature_UI_TRACK
{
    public enum EVENT_NAME
    {
        ui_track,
    }

    public enum ACTION_TYPE
    {
        NONE,
        _action,
    }

    public enum ACTION_NAME
    {
        NONE,
        _click,
    }

    public EVENT_NAME eventName { get; }

    public ACTION_TYPE action_type { get; set; }

    public string? placement { get; set; }

    public string? button_name { get; set; }

    public ACTION_NAME action_name { get; set; }
}
