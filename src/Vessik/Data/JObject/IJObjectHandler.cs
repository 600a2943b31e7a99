namespace Vessik.Data.JObject;

/// <summary>
/// The save lifecycle a model or handler follows. Timestamps are Unix seconds of the server-corrected UTC clock;
/// offline seconds are whole seconds spent away.
/// </summary>
public interface IJObjectHandler
{
    void OnPause(bool pause, int utcNowTimestamp, int offlineSeconds);

    void OnPostLoad(int utcNowTimestamp, int offlineSeconds);

    void OnUpdate(float deltaTime);

    void OnPreSave(int utcNowTimestamp);

    void OnRemoteConfigFetched();

    void Save();
}
