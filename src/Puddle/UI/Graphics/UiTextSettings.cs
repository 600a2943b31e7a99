using Puddle.Maths;

namespace Puddle.UI.Graphics;

/// <summary>What a text layout is asked for: the text and everything about how it is set.</summary>
public readonly record struct UiTextSettings(
    string Text,
    UiTextMode Mode,
    IUiFont? Font,
    UiMaterial? FontMaterial,
    float FontSize,
    Color Color,
    UiAlignment Alignment,
    bool Wrap,
    bool AutoSize,
    float MinFontSize,
    float MaxFontSize,
    float CharacterSpacing,
    float LineSpacing);
