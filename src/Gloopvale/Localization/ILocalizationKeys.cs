namespace Gloopvale.Localization;

/// <summary>What a string table declares of itself: its key texts in position order and its language assets' name prefix.</summary>
public interface ILocalizationKeys
{
    /// <summary>The key texts; a key's position is its index here.</summary>
    static abstract string[] KeyTexts { get; }

    /// <summary>The language asset's name before the language code, e.g. "LocalizationCommon_".</summary>
    static abstract string AssetPrefix { get; }
}
