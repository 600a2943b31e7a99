namespace Gloopvale.Analytics;

/// <summary>The user properties; a member's name is the property's name.</summary>
public enum USER_PROPERTIES_TYPE
{
    unlock_level = 0,
    hard_currency_current = 1,
    soft_currency_current = 2,
    status_internet = 3,
    device_ram = 4,
    device_chip = 5,
    device_capacity = 6,
    device_dpi = 7,
}
