namespace Vessik.Service;

/// <summary>A player's identity in the document store.</summary>
public sealed class PlayerIdentityDoc
{
    public string? Email { get; set; }

    /// <summary>A social account's identifier.</summary>
    public string? FbId { get; set; }

    /// <summary>The game-services account's identifier.</summary>
    public string? GPGId { get; set; }

    public int Level { get; set; }

    public int Country { get; set; }

    /// <summary>The last active time, in Unix seconds.</summary>
    public int LastActive { get; set; }

    public string? Identity { get; set; }
}
