namespace Vessik.Example.Data.JObject;

/// <summary>The model of the sample inventory.</summary>
public sealed class InventoryModel : ExampleModel<InventoryData<InvItemData>>
{
}
