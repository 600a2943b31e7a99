namespace Gloopvale;

/// <summary>A win-level report: the device and the player it speaks for.</summary>
public sealed class PlayerRecord
{
    public string DeviceId = "";
    public PlayerInfo PlayerInfo = new();
}
