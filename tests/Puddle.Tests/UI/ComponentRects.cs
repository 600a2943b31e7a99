using Puddle.Scenes;
using Puddle.UI;

namespace Puddle.Tests.UI;

/// <summary>Reads the rect of a UI component's object in tests.</summary>
internal static class ComponentRects
{
    public static UiRect Rect(this Component component) => (UiRect)component.Transform;
}
