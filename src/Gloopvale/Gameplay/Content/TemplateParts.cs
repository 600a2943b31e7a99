using Puddle.Scenes;

namespace Gloopvale;

/// <summary>What the content's template builders share.</summary>
internal static class TemplateParts
{
    /// <summary>A new object under <paramref name="parent"/>, placed at its origin.</summary>
    public static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return child;
    }
}
