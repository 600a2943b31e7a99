namespace Puddle.Services.RemoteConfig;

/// <summary>Where a remote value came from.</summary>
public enum ValueSource
{
    /// <summary>Neither a default nor an active value: the type's empty value.</summary>
    Static,

    Default,

    Remote,
}
