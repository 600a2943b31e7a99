namespace Puddle.UI.Controls;

/// <summary>One piece of text input: a key, and the character when the key is <see cref="TextKey.Character"/>.</summary>
public readonly record struct TextInput(TextKey Key, char Character = '\0');
