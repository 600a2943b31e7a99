/*
 * Turns a clip event into a call of the owner's action: OnAnimationEvent picks the public method
 * by the event's name, and that method does nothing while its action is null.
 */
using Puddle.Animation;
using Puddle.Scenes;

namespace Vessik;

/// <summary>Relays an animator's clip events named "Callback" and "EventCallback" to actions its owner sets.</summary>
public sealed class AnimEventListener : Component, IAnimationEventListener
{
    public Action? noParamEvent;
    public Action<string>? stringParamEvent;

    public void Callback() => noParamEvent?.Invoke();

    public void EventCallback(string pEvent) => stringParamEvent?.Invoke(pEvent);

    void IAnimationEventListener.OnAnimationEvent(ClipEvent clipEvent, MotionStateInfo state)
    {
        // Other names are ignored, and renaming either method changes the event name clips must
        // carry.
        switch (clipEvent.Name)
        {
            case nameof(Callback):
                Callback();
                break;
            case nameof(EventCallback):
                EventCallback(clipEvent.Argument);
                break;
        }
    }
}
