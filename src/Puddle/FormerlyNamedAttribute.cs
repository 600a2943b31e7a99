namespace Puddle;

/// <summary>Names a field's former JSON names, so that text written before a rename still reads.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class FormerlyNamedAttribute(params string[] names) : Attribute
{
    public IReadOnlyList<string> Names { get; } = names;
}
