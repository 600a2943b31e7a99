namespace Gloopvale.Localization;

/// <summary>Shows a text of the notification texts table on this object's labels, following the loaded language.</summary>
public sealed class LocalizationNotifText : LocalizedText<LocalizationNotif, LocalizationNotif.ID>
{
}
