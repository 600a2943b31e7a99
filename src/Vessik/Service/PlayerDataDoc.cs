namespace Vessik.Service;

/// <summary>A player's data in the document store.</summary>
public sealed class PlayerDataDoc
{
    public string? Data { get; set; }
}
