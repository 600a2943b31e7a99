namespace Puddle.Assets;

/// <summary>The kind names the catalogue uses, each read by the loader registered under it.</summary>
public static class AssetKinds
{
    /// <summary>A text file, read as <see cref="TextFile"/>.</summary>
    public const string Text = "text";

    /// <summary>A JSON configuration read into the type the caller asks for; see <see cref="ConfigLoader"/>.</summary>
    public const string Config = "config";

    /// <summary>A scene-object template, built by a factory registered in code.</summary>
    public const string Template = "template";

    public const string Texture = "texture";

    public const string Sprite = "sprite";

    /// <summary>Every sprite of one file, as a list.</summary>
    public const string Sprites = "sprites";

    public const string Font = "font";

    public const string Atlas = "atlas";

    /// <summary>A wave file, read as a sound clip.</summary>
    public const string Sound = "sound";
}
