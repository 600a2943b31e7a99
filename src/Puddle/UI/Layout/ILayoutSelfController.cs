namespace Puddle.UI.Layout;

/// <summary>A controller that sizes its own object's rect (runs before groups on the same object).</summary>
public interface ILayoutSelfController : ILayoutController
{
}
