namespace Vessik.Example.Data.JObject;

/// <summary>The handler of the sample inventory in the older arrangement.</summary>
public class InventoryHandler : ExampleHandler
{
}
