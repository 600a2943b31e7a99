namespace Puddle;

/// <summary>Thrown when code uses an engine object after it was destroyed.</summary>
public sealed class MissingObjectException(string objectName, string member)
    : InvalidOperationException($"The object '{objectName}' was destroyed but '{member}' is still being used on it.")
{
    public string ObjectName { get; } = objectName;

    public string Member { get; } = member;
}
