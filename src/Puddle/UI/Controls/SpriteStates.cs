using Puddle.Rendering.Sprites;
using Puddle.UI.Graphics;

namespace Puddle.UI.Controls;

/// <summary>The sprites of a sprite-swap transition; a missing one shows the image's own sprite.</summary>
public readonly record struct SpriteStates(Sprite? Highlighted, Sprite? Pressed, Sprite? Disabled);
