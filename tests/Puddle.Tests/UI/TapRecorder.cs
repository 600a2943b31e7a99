using Puddle.Scenes;
using Puddle.UI.Events;

namespace Puddle.Tests.UI;

/// <summary>Listens to presses, releases and clicks only, so that drags and hovers bubble past it.</summary>
public sealed class TapRecorder : Component, IPointerDownListener, IPointerUpListener, IPointerClickListener
{
    internal Journal? Journal { get; set; }

    public void OnPointerDown(PointerEvent e) => Journal?.Add($"{Name}:down");

    public void OnPointerUp(PointerEvent e) => Journal?.Add($"{Name}:up");

    public void OnPointerClick(PointerEvent e) => Journal?.Add($"{Name}:click");
}
