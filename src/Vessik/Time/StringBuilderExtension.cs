using System.Text;

namespace Vessik;

/// <summary>Text-builder helpers.</summary>
public static class StringBuilderExtension
{
    /// <summary>Empties the builder and releases its buffer (length and capacity 0), unlike the builder's own clear.</summary>
    public static StringBuilder Clear(StringBuilder builder)
    {
        builder.Length = 0;
        builder.Capacity = 0;
        return builder;
    }
}
