using Vessik.Data.JObject;

namespace Vessik.Example.Data.JObject;

/// <summary>The model of the sample role-playing inventory: where an application puts its logic; every step is empty in the sample.</summary>
public sealed class InventoryRpgModel : JObjectModel<InventoryRpgData<InvRPGItemData>>
{
    public override void Init()
    {
    }

    public override void OnPause(bool pause, int utcNowTimestamp, int offlineSeconds)
    {
    }

    public override void OnPostLoad(int utcNowTimestamp, int offlineSeconds)
    {
    }

    public override void OnUpdate(float deltaTime)
    {
    }

    public override void OnPreSave(int utcNowTimestamp)
    {
    }

    public override void OnRemoteConfigFetched()
    {
    }
}
