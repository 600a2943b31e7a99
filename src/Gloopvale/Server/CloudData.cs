namespace Gloopvale;

/// <summary>The cloud profile: one copy of a device's progress on the game's back end, with what identifies it.</summary>
public sealed class CloudData
{
    public string DeviceId = "";
    public string email = "";
    public string fbId = "";
    public string gpgsId = "";
    public int level;
    public string country = "";

    /// <summary>UTC Unix seconds when the record was built.</summary>
    public int lastActive;

    /// <summary>Seconds of active play, whole.</summary>
    public int activeTime;

    public int version;

    /// <summary>The whole save: a JSON object of document key to document text, embedded as one text.</summary>
    public string data = "";
}
