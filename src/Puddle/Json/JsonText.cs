using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Puddle.Json;

/// <summary>
/// The general JSON serializer: objects by their public properties and fields, with the null and default-value
/// handling chosen per call. Numbers and dates are always written and read in the invariant culture.
/// </summary>
public static class JsonText
{
    private static readonly IContractResolver Resolver = new DefaultContractResolver();

    // One settings object per combination of options, so that no call builds its own.
    private static readonly JsonSerializerSettings[] SettingsByOptions =
        [.. Enumerable.Range(0, 8).Select(o => CreateSettings((JsonTextOptions)o))];

    public static string Serialize(object? value, JsonTextOptions options = JsonTextOptions.None) =>
        JsonConvert.SerializeObject(value, SettingsFor(options));

    /// <summary>Reads a <typeparamref name="T"/> from <paramref name="json"/>; throws a <see cref="JsonException"/> on bad text.</summary>
    public static T? Deserialize<T>(string json, JsonTextOptions options = JsonTextOptions.None) =>
        JsonConvert.DeserializeObject<T>(json, ReadSettingsFor(options));

    public static object? Deserialize(string json, Type type, JsonTextOptions options = JsonTextOptions.None) =>
        JsonConvert.DeserializeObject(json, type, ReadSettingsFor(options));

    /// <summary>Reads <paramref name="json"/> into an existing object's members.</summary>
    public static void Populate(string json, object target, JsonTextOptions options = JsonTextOptions.None) =>
        JsonConvert.PopulateObject(json, target, ReadSettingsFor(options));

    private static JsonSerializerSettings SettingsFor(JsonTextOptions options) => SettingsByOptions[(int)options & 7];

    // Left to itself, ignoring defaults would also skip reading a value equal to the default and keep whatever the
    // member held; defaults are only ever left out of written text.
    private static JsonSerializerSettings ReadSettingsFor(JsonTextOptions options) =>
        SettingsFor(options & ~JsonTextOptions.IgnoreDefaults);

    private static JsonSerializerSettings CreateSettings(JsonTextOptions options) => new()
    {
        ContractResolver = Resolver,
        Culture = CultureInfo.InvariantCulture,
        Formatting = options.HasFlag(JsonTextOptions.Pretty) ? Formatting.Indented : Formatting.None,
        NullValueHandling = options.HasFlag(JsonTextOptions.IgnoreNulls) ? NullValueHandling.Ignore : NullValueHandling.Include,
        DefaultValueHandling = options.HasFlag(JsonTextOptions.IgnoreDefaults) ? DefaultValueHandling.Ignore : DefaultValueHandling.Include,
        CheckAdditionalContent = true,
    };
}
