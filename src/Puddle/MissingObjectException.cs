namespace Puddle;

/// <summary>Thrown when code uses an engine object after it was destroyed.</summary>
public sealed class MissingObjectException : InvalidOperationException
{
    public MissingObjectException(string objectName, string memberName)
        : base($"The object '{objectName}' has been destroyed, but '{memberName}' was still used on it. "
            + "Test it for being destroyed before using it, or keep it alive.")
    {
        ObjectName = objectName;
        MemberName = memberName;
    }

    public string ObjectName { get; }

    public string MemberName { get; }
}
