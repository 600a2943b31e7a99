using Gloopvale.Data;
using Puddle.Scenes;

namespace Gloopvale.Scenes;

/// <summary>Holds the game's one set of level channels, so that the scene's objects and its tests can reach them.</summary>
public sealed class SceneChannels : Component
{
    public LevelChannels channels = new();
}
