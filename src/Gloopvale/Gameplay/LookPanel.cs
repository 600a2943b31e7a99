using Puddle.Scenes;
using Puddle.UI.Events;

namespace Gloopvale;

/// <summary>The touch area for looking: its presses and releases go to the input manager's look handlers.</summary>
public sealed class LookPanel : Component, IPointerDownListener, IPointerUpListener
{
    public void OnPointerDown(PointerEvent e) => InputManager.instance?.LookPressed(e);

    public void OnPointerUp(PointerEvent e) => InputManager.instance?.LookReleased();
}
