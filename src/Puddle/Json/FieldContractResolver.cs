using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Puddle.Json;

/// <summary>
/// Maps objects to JSON by their stored fields: public instance fields and <see cref="SerializedAttribute"/> private
/// ones, base class first, each class in declaration order. Properties and delegates are never stored.
/// </summary>
public sealed class FieldContractResolver : DefaultContractResolver
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    /// <summary>The shared instance; contracts are cached in it, so reuse it rather than making new ones.</summary>
    public static FieldContractResolver Instance { get; } = new();

    // Whether a null in a text leaves a text, list, dictionary or object member as it is.
    private readonly bool m_keepsValueOnNull;

    public FieldContractResolver()
        : this(keepsValueOnNull: false)
    {
    }

    private FieldContractResolver(bool keepsValueOnNull)
    {
        m_keepsValueOnNull = keepsValueOnNull;
        IgnoreSerializableInterface = true;
        IgnoreSerializableAttribute = true;
        IgnoreShouldSerializeMembers = true;
        IgnoreIsSpecifiedMembers = true;
    }

    /// <summary>
    /// The instance the by-field reads use: the same contracts, except that a null in the text never replaces a
    /// text, list, dictionary or object member, which keeps its value (a new object's first-use value).
    /// </summary>
    internal static FieldContractResolver Reading { get; } = new(keepsValueOnNull: true);

    /// <summary>
    /// The stored fields of <paramref name="type"/> in stored order. Template copies use the same rule, so that what
    /// is copied and what is saved never differ.
    /// </summary>
    public static IReadOnlyList<FieldInfo> StoredFieldsOf(Type type) => FieldCache.GetOrAdd(type, FindStoredFields);

    protected override List<MemberInfo> GetSerializableMembers(Type objectType) => [.. StoredFieldsOf(objectType)];

    protected override JsonObjectContract CreateObjectContract(Type objectType)
    {
        var contract = base.CreateObjectContract(objectType);
        if (typeof(ISerializationCallbacks).IsAssignableFrom(objectType))
        {
            contract.OnSerializingCallbacks.Add(static (o, _) => ((ISerializationCallbacks)o).OnBeforeWrite());
            contract.OnDeserializedCallbacks.Add(static (o, _) =>
            {
                var target = (ISerializationCallbacks)o;
                if (CallbackQueue.Current is { } queue)
                {
                    queue.Add(target);
                }
                else
                {
                    target.OnAfterRead();
                }
            });
        }

        return contract;
    }

    protected override IList<JsonProperty> CreateProperties(Type type, MemberSerialization memberSerialization)
    {
        var properties = base.CreateProperties(type, memberSerialization);
        var taken = new HashSet<string>(properties.Select(p => p.PropertyName!), StringComparer.Ordinal);
        var aliases = new List<JsonProperty>();
        foreach (var field in StoredFieldsOf(type))
        {
            if (field.GetCustomAttribute<FormerlyNamedAttribute>() is not { } former)
            {
                continue;
            }

            foreach (var name in former.Names)
            {
                // A former name that another field now uses belongs to that field.
                if (!taken.Add(name))
                {
                    continue;
                }

                var alias = CreateProperty(field, memberSerialization);
                alias.PropertyName = name;
                alias.ShouldSerialize = static _ => false;
                aliases.Add(alias);
            }
        }

        return [.. properties, .. aliases];
    }

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        var field = (FieldInfo)member;
        property.PropertyName = field.Name;
        property.Ignored = false;
        property.Readable = true;
        property.Writable = true;
        property.ShouldSerialize = null;

        // Reading replaces texts, lists and other values whole; only nested objects are filled in place, so that a
        // list is never appended to and an absent member of a nested object keeps its value.
        if (!FillsInPlace(field.FieldType))
        {
            property.ObjectCreationHandling = ObjectCreationHandling.Replace;
        }

        // Newtonsoft applies this to writing too; the reading instance never writes.
        if (m_keepsValueOnNull && !field.FieldType.IsValueType)
        {
            property.NullValueHandling = NullValueHandling.Ignore;
        }

        if (EmptyFactory(field.FieldType) is { } empty)
        {
            property.ValueProvider = new EmptyWhenNullValueProvider(property.ValueProvider!, empty);
        }

        return property;
    }

    /// <summary>Whether a field of this declared type is read into its current object rather than replaced.</summary>
    internal static bool FillsInPlace(Type type) =>
        !type.IsValueType && type != typeof(object) && type != typeof(string) && !typeof(IEnumerable).IsAssignableFrom(type);

    private static FieldInfo[] FindStoredFields(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
        {
            chain.Add(t);
        }

        chain.Reverse();
        var fields = new List<FieldInfo>();
        foreach (var declaring in chain)
        {
            var own = declaring
                .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(IsStored)
                .OrderBy(f => f.MetadataToken);
            foreach (var field in own)
            {
                // A derived field hiding a base one of the same name takes its place.
                var hidden = fields.FindIndex(f => f.Name == field.Name);
                if (hidden >= 0)
                {
                    fields[hidden] = field;
                }
                else
                {
                    fields.Add(field);
                }
            }
        }

        return [.. fields];
    }

    private static bool IsStored(FieldInfo field)
    {
        if (field.IsInitOnly || field.IsLiteral || field.FieldType.IsPointer || typeof(Delegate).IsAssignableFrom(field.FieldType))
        {
            return false;
        }

        if (field.IsDefined(typeof(NonSerializedAttribute), false))
        {
            return false;
        }

        return field.IsPublic || field.IsDefined(typeof(SerializedAttribute), false);
    }

    private static Func<object>? EmptyFactory(Type type)
    {
        if (type == typeof(string))
        {
            return static () => "";
        }

        if (type.IsArray)
        {
            var element = type.GetElementType()!;
            return () => Array.CreateInstance(element, 0);
        }

        if (!typeof(IEnumerable).IsAssignableFrom(type) || IsDictionary(type))
        {
            return null;
        }

        if (!type.IsAbstract && type.GetConstructor(Type.EmptyTypes) is not null)
        {
            return () => Activator.CreateInstance(type)!;
        }

        // An interface such as IList<T> or IReadOnlyList<T>: an empty array serves as its empty value.
        var item = type.IsGenericType && type.GetGenericArguments().Length == 1 ? type.GetGenericArguments()[0] : typeof(object);
        var emptyArray = Array.CreateInstance(item, 0);
        return type.IsInstanceOfType(emptyArray) ? () => Array.CreateInstance(item, 0) : null;
    }

    private static bool IsDictionary(Type type) =>
        typeof(IDictionary).IsAssignableFrom(type)
        || type.GetInterfaces().Append(type).Any(i => i.IsGenericType
            && (i.GetGenericTypeDefinition() == typeof(IDictionary<,>) || i.GetGenericTypeDefinition() == typeof(IReadOnlyDictionary<,>)));
}
