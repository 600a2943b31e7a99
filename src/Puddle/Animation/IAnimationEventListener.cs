namespace Puddle.Animation;

/// <summary>A component on an animator's object that is told of the clip events of the states it plays.</summary>
public interface IAnimationEventListener
{
    void OnAnimationEvent(ClipEvent clipEvent, MotionStateInfo state);
}
