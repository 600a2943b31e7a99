namespace Gloopvale.Localization;

/// <summary>Shows a text of the menu texts table on this object's labels, following the loaded language.</summary>
public sealed class LocalizationCommonText : LocalizedText<LocalizationCommon, LocalizationCommon.ID>
{
}
