namespace Puddle.Scenes;

/// <summary>Whether a loaded scene replaces the open ones or joins them.</summary>
public enum LoadMode
{
    /// <summary>Unloads every open scene (except the kept-across-scenes one) first.</summary>
    Single,

    /// <summary>Adds the scene beside the open ones.</summary>
    Additive,
}
