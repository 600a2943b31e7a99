using Puddle.Scenes;

namespace Puddle.Assets;

/// <summary>A text file of the content folder: its text and the bytes it was decoded from.</summary>
public sealed class TextFile : Asset
{
    public TextFile(string name, string text, byte[] bytes)
        : base(name)
    {
        Text = text;
        Bytes = bytes;
    }

    public string Text { get; }

    public byte[] Bytes { get; }
}
