namespace Gloopvale.Analytics;

/// <summary>The "hard_currency" event. A coin or life count changed (both go out under this event).</summary>
public sealed class Feature_HARD_CURRENCY
{
    public enum EVENT_NAME
    {
        hard_currency,
    }

    public enum ACTION_NAME
    {
        NONE,
        _in,
        _out,
    }

    public enum ACTION_TYPE
    {
        NONE,
        _action,
    }

    public EVENT_NAME eventName { get; }

    public string? currency { get; set; }

    public ACTION_NAME action_name { get; set; }

    public string? placement { get; set; }

    public ACTION_TYPE action_type { get; set; }

    public string? value { get; set; }

    public string? unlock_player { get; set; }

    public string? group_placement { get; set; }
}
