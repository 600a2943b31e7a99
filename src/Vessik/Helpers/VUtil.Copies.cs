using Puddle.Json;

namespace Vessik;

public static partial class VUtil
{
    /// <summary>
    /// A deep copy through the by-field JSON mapping: stored fields are copied, delegates and properties are not.
    /// The type must be marked serializable (or be a primitive, an enumeration or an array); none gives the default.
    /// </summary>
    public static T? Clone<T>(T source)
    {
        if (!IsSerializable(typeof(T)))
        {
            throw new ArgumentException("The type must be serializable.", nameof(source));
        }

        if (source is null)
        {
            return default;
        }

        // The value's own type, so a derived value comes back whole through a base-typed parameter.
        return (T?)FieldJson.Deserialize(FieldJson.Serialize(source), source.GetType());
    }

    private static bool IsSerializable(Type type) =>
        type.IsPrimitive || type.IsEnum || type.IsArray || type.IsDefined(typeof(SerializableAttribute), inherit: false);
}
