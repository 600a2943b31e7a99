using Puddle;
using Puddle.Scenes;

namespace Cindrals;

/// <summary>Destroys an object the right way for where the code runs.</summary>
public static class ObjectUtility
{
    /// <summary>In play at the end of the frame, as the engine does; outside play (tools) at once.</summary>
    public static void DestroyObject(EngineObject? target)
    {
        if (target is null)
        {
            return;
        }

        if (App.IsPlaying)
        {
            EngineObject.Destroy(target);
        }
        else
        {
            EngineObject.DestroyImmediate(target);
        }
    }
}
