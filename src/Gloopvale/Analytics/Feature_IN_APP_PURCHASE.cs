namespace Gloopvale.Analytics;

/// <summary>The "in_app_purchase" event. A purchase's value; defined for the schema, not sent.</summary>
public sealed class Feature_IN_APP_PURCHASE
{
    public enum EVENT_NAME
    {
        in_app_purchase,
    }

    public EVENT_NAME eventName { get; }

    public string? product_id { get; set; }

    public string? event_value_in_usd { get; set; }
}
