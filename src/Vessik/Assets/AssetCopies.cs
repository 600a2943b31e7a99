using Puddle.Scenes;

namespace Vessik;

/// <summary>Plain copies of loaded templates, for the asset references that instantiate without the library.</summary>
internal static class AssetCopies
{
    /// <summary>A copy of the template's object under the parent, switched on or off and named exactly as the template.</summary>
    public static T Copy<T>(T? template, Transform? parent, bool active)
        where T : Component
    {
        if (!template.IsAlive())
        {
            throw new InvalidOperationException($"no {typeof(T).Name} template is loaded to copy");
        }

        var copy = EngineObject.Instantiate(template, parent);
        copy.SceneObject.SetActive(active);
        copy.SceneObject.Name = template.Name;
        return copy;
    }
}
