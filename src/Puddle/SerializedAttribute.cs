namespace Puddle;

/// <summary>
/// Marks a non-public field as stored: the by-field JSON writes and reads it, and template copies carry it,
/// exactly as they do public fields.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializedAttribute : Attribute;
