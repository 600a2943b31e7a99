namespace Puddle.Scenes;

/// <summary>A stored value that refers to scene objects and must point into the copy when a template is copied.</summary>
public interface IRemappable
{
    /// <summary>Returns a copy whose references go through <paramref name="remap"/>; run-time listeners are not carried.</summary>
    object CopyRemapped(Func<EngineObject, EngineObject> remap);
}
