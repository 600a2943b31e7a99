namespace Cindrals.Runtime.Inspector;

/// <summary>Marks a field that editor tools fill from <see cref="Path"/>; it does nothing while the game runs.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AutoFillAttribute(string path = "") : Attribute
{
    public string Path { get; } = path;
}
