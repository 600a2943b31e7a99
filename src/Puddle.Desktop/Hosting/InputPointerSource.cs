using System.Numerics;
using Puddle.Input;
using Puddle.Rendering;
using Puddle.UI;
using Puddle.UI.Events;

namespace Puddle.Desktop.Hosting;

/// <summary>The UI's pointer from the engine's input state: the mouse as pointer -1, pressed while its button is held, with the wheel as scroll.</summary>
public sealed class InputPointerSource(InputModule input) : IPointerSource
{
    public void ReadPointers(List<PointerSample> into)
    {
        // Input counts canvas units; the UI counts screen units, which differ only while a test stands in another display.
        var screen = input.PointerPosition * (UiScreen.Size / new Vector2(CanvasSpace.Width, CanvasSpace.Height));
        into.Add(new PointerSample(InputModule.MousePointerId, screen, input.IsPointerHeld, new Vector2(0f, input.WheelDelta)));
    }
}
