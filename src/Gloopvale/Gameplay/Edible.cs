using Puddle.Scenes;

namespace Gloopvale;

/// <summary>Something the slime can swallow, described by its definition.</summary>
public class Edible : Component
{
    public EdibleDefinition? definition;
}
