namespace Vessik;

/// <summary>A wait on a timer host that calls back once, in the first pass in which its trigger holds.</summary>
public class ConditionEvent
{
    /// <summary>0 for an anonymous wait; a registration with a non-zero id replaces the pending one with it.</summary>
    public int id;

    public ConditionalDelegate? triggerCondition;

    public Action? onTrigger;

    /// <summary>Called in every pass in which the trigger does not hold yet.</summary>
    public Action? onUpdate;

    public ConditionEvent(int id = 0)
    {
        this.id = id;
    }

    public void Set(ConditionEvent other)
    {
        id = other.id;
        triggerCondition = other.triggerCondition;
        onTrigger = other.onTrigger;
        onUpdate = other.onUpdate;
    }
}
