using Puddle.Scenes;

namespace Gloopvale;

/// <summary>The single-instance rule of the level's managers: the first one stays, a later one removes its own object.</summary>
internal static class SingleInstance
{
    /// <summary>
    /// For a waking manager: true when it takes the slot (kept across scene changes when asked), false when another
    /// live one holds it, in which case the newcomer's object is destroyed.
    /// </summary>
    public static bool Claim<T>(ref T? slot, T waking, bool keepAcrossScenes)
        where T : Component
    {
        if (slot.IsAlive() && !ReferenceEquals(slot, waking))
        {
            EngineObject.Destroy(waking.SceneObject);
            return false;
        }

        slot = waking;
        if (keepAcrossScenes)
        {
            EngineObject.KeepAcrossScenes(waking.SceneObject);
        }

        return true;
    }

    /// <summary>For a manager being destroyed: empties the slot when it held this one.</summary>
    public static void Leave<T>(ref T? slot, T leaving)
        where T : Component
    {
        if (ReferenceEquals(slot, leaving))
        {
            slot = null;
        }
    }
}
