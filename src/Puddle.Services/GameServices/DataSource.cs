namespace Puddle.Services.GameServices;

/// <summary>Where a saved-game request may read from.</summary>
public enum DataSource
{
    ReadCacheOrNetwork,
    ReadNetworkOnly,
}
