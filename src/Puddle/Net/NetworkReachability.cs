namespace Puddle.Net;

/// <summary>How the device reaches the network, as the game asks before going online.</summary>
public enum NetworkReachability
{
    NotReachable,
    ViaCarrier,
    ViaLocalArea,
}
