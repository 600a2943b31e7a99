using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Runtime.ExceptionServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Puddle.Json;

/// <summary>
/// The by-field JSON mapping: writes and reads objects by their stored fields (see <see cref="FieldContractResolver"/>),
/// enums as numbers, a null text as "" and a null list as [], and reads into an existing object in place. A read
/// never lets a null into a text, list, dictionary or object member (the member keeps its value), nor into a list of
/// them in a stored document (the element is left out).
/// </summary>
public static class FieldJson
{
    private static readonly JsonSerializerSettings Settings = Create(FieldContractResolver.Instance);

    private static readonly JsonSerializerSettings ReadSettings = Create(FieldContractResolver.Reading);

    private static JsonSerializerSettings Create(IContractResolver resolver) => new()
    {
        ContractResolver = resolver,
        Culture = CultureInfo.InvariantCulture,
        DateParseHandling = DateParseHandling.None,
        FloatParseHandling = FloatParseHandling.Double,
        ConstructorHandling = ConstructorHandling.AllowNonPublicDefaultConstructor,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        NullValueHandling = NullValueHandling.Include,
        DefaultValueHandling = DefaultValueHandling.Include,
        TypeNameHandling = TypeNameHandling.None,
        CheckAdditionalContent = true,
    };

    /// <summary>Writes <paramref name="value"/>'s stored fields as JSON, calling before-write callbacks on the way.</summary>
    public static string Serialize(object value, bool pretty = false)
    {
        ArgumentNullException.ThrowIfNull(value);
        var serializer = CreateSerializer();
        serializer.Formatting = pretty ? Formatting.Indented : Formatting.None;
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        serializer.Serialize(text, value);
        return text.ToString();
    }

    /// <summary>Reads a new <typeparamref name="T"/> from <paramref name="json"/>; throws a <see cref="JsonException"/> on bad text.</summary>
    public static T? Deserialize<T>(string json) => (T?)Deserialize(json, typeof(T));

    /// <summary>Reads a new object of <paramref name="type"/>; after-read callbacks run only once the whole text has gone in.</summary>
    public static object? Deserialize(string json, Type type)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(type);
        var queue = CallbackQueue.Begin();
        object? result;
        try
        {
            using var reader = new JsonTextReader(new StringReader(json));
            result = CreateReader().Deserialize(reader, type);
        }
        catch
        {
            queue.End(succeeded: false);
            throw;
        }

        queue.End(succeeded: true);
        return result;
    }

    /// <summary>
    /// Reads <paramref name="json"/> into <paramref name="target"/> in place: members the text names are replaced
    /// (lists whole, nested objects filled in place), members it lacks keep their values. On any error the target is
    /// left exactly as it was and the error thrown.
    /// </summary>
    public static void Overwrite(string json, object target)
    {
        if (!TryOverwriteCore(json, target, out var error, out var exception))
        {
            if (exception is not null)
            {
                ExceptionDispatchInfo.Throw(exception);
            }

            throw new JsonSerializationException(error);
        }
    }

    /// <summary>
    /// Reads <paramref name="json"/> into <paramref name="target"/> member by member, for stored documents that must
    /// lose as little as possible: a member that cannot be read keeps its value, a list keeps the elements that can,
    /// a text that breaks off gives the members before the break, and nulls read as in every by-field read. Never
    /// throws for bad text; the report says what was not taken as written (an after-read callback may still throw).
    /// </summary>
    public static FieldReadReport ReadMembers(string json, object target)
    {
        ArgumentNullException.ThrowIfNull(json);
        return MemberReader.Read(json, target, ObjectContractOf(target), CreateReader());
    }

    /// <summary>As <see cref="Overwrite"/>, but reports an error as false and its text instead of throwing.</summary>
    public static bool TryOverwrite(string json, object target, [NotNullWhen(false)] out string? error) =>
        TryOverwriteCore(json, target, out error, out _);

    private static bool TryOverwriteCore(string json, object target, [NotNullWhen(false)] out string? error, out Exception? exception)
    {
        ArgumentNullException.ThrowIfNull(json);
        ObjectContractOf(target);

        // The whole text is parsed before anything is touched, so that bad syntax anywhere changes nothing.
        JToken token;
        try
        {
            token = StrictJson.Parse(json);
        }
        catch (JsonException e)
        {
            error = e.Message;
            exception = e;
            return false;
        }

        if (token is not JObject)
        {
            error = $"expected a JSON object to read into {target.GetType().Name}, found {token.Type}";
            exception = null;
            return false;
        }

        // A value of the wrong type can still fail midway; the snapshot puts back what was read before it.
        var snapshot = FieldSnapshot.Take(target, FieldContractResolver.Instance);
        var queue = CallbackQueue.Begin();
        try
        {
            using var reader = token.CreateReader();
            CreateReader().Populate(reader, target);
        }
        catch (Exception e)
        {
            queue.End(succeeded: false);
            snapshot.Restore();
            error = e.Message;
            exception = e;
            return false;
        }

        queue.End(succeeded: true);
        error = null;
        exception = null;
        return true;
    }

    private static JsonObjectContract ObjectContractOf(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.GetType().IsValueType || FieldContractResolver.Reading.ResolveContract(target.GetType()) is not JsonObjectContract contract)
        {
            throw new ArgumentException($"only an object can be overwritten in place, not a {target.GetType().Name}", nameof(target));
        }

        return contract;
    }

    private static JsonSerializer CreateSerializer() => JsonSerializer.Create(Settings);

    private static JsonSerializer CreateReader() => JsonSerializer.Create(ReadSettings);
}
