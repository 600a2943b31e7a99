namespace Vessik.Example.Data.JObject;

/// <summary>The model of the sample role-playing inventory.</summary>
public sealed class InventoryRpgModel : ExampleModel<InventoryRpgData<InvRPGItemData>>
{
}
