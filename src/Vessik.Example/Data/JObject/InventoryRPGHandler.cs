namespace Vessik.Example.Data.JObject;

/// <summary>The handler of the sample role-playing inventory; it keeps the plain inventory's empty steps.</summary>
public sealed class InventoryRPGHandler : InventoryHandler
{
}
