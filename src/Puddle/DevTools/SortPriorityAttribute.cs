namespace Puddle.DevTools;

/// <summary>Orders a console option within its category: lower priorities come first, unmarked options last.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Method, Inherited = true)]
public sealed class SortPriorityAttribute(int priority) : Attribute
{
    public int Priority { get; } = priority;
}
