namespace Puddle;

/// <summary>Marks a static, parameterless method that the engine runs once at start, in the given phase.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class StartupHookAttribute(StartupPhase phase) : Attribute
{
    public StartupPhase Phase { get; } = phase;
}
