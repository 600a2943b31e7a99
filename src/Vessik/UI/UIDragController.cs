using Puddle.Scenes;

namespace Vessik.UI;

/// <summary>Holds the transform dragged items live under while dragged, above the layout so they draw on top.</summary>
public class UIDragController : Component
{
    public Transform? dragContainer;
}
