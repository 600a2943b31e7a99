namespace Gloopvale;

/// <summary>A player's public face on the back end's leaderboards.</summary>
public sealed class PlayerInfo
{
    public string Name = "";
    public string Country = "";
    public int Avatar;
    public int Frame;
}
