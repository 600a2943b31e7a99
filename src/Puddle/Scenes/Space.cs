namespace Puddle.Scenes;

/// <summary>The frame in which a move or turn is expressed.</summary>
public enum Space
{
    /// <summary>The transform's own axes.</summary>
    Self,

    /// <summary>The world's axes.</summary>
    World,
}
