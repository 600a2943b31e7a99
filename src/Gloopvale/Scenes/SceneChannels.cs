using Gloopvale.Data;
using Puddle.Scenes;

namespace Gloopvale.Scenes;

/// <summary>Holds the game's one set of level channels, kept with the managers, so that scene objects and tests can reach them.</summary>
public sealed class SceneChannels : Component
{
    public LevelChannels channels = new();
}
