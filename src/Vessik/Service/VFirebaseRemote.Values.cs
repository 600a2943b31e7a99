using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Puddle;
using Puddle.Json;
using Puddle.Services.RemoteConfig;

namespace Vessik.Service;

/// <summary>The typed reads, their caches and the backup of what was handed out.</summary>
public static partial class VFirebaseRemote
{
    /// <summary>The value of a key as a number; the first read of a key is cached and recorded in the backup.</summary>
    public static double GetNumberValue(object pKey) =>
        Read(m_CacheNumberValues, pKey, static v => v.Number);

    public static string GetStringValue(object pKey) =>
        Read(m_CacheStringValues, pKey, static v => v.Text);

    public static bool GetBoolValue(object pKey) =>
        Read(m_CacheBoolValues, pKey, static v => v.Bool);

    /// <summary>The key's text (cached like <see cref="GetStringValue"/>) read as JSON into <typeparamref name="T"/>.</summary>
    public static T? GetGenericValue<T>(object pKey) => GetReturnValue<T>(GetStringValue(pKey));

    /// <summary>The key's text read by field into <typeparamref name="T"/>; a bad text throws.</summary>
    public static T? GetObjectValue<T>(object pKey) => FieldJson.Deserialize<T>(GetStringValue(pKey));

    /// <summary>JSON text into <typeparamref name="T"/>: an empty or unreadable text gives T's default and a log line.</summary>
    public static T? GetReturnValue<T>(string? serializedValue)
    {
        if (string.IsNullOrEmpty(serializedValue))
        {
            Debug.LogWarning("Serialized value is null or empty.");
            return default;
        }

        try
        {
            return JsonText.Deserialize<T>(serializedValue);
        }
        catch (JsonException e)
        {
            Debug.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Failed to deserialize JSON to type {0}: {1}", typeof(T).Name, e.Message));
            return default;
        }
        catch (Exception e)
        {
            Debug.LogException(e);
            return default;
        }
    }

    /// <summary>A key's value in the stored backup only, as text; none when nothing is stored for it.</summary>
    public static string? GetBackUpValue(string key)
    {
        var stored = App.Preferences.GetString(BACK_UP_KEY, "");
        if (stored.Length == 0)
        {
            return null;
        }

        try
        {
            if (JToken.Parse(stored) is not JObject obj || obj[key] is not { } token)
            {
                return null;
            }

            return token is JValue { Type: JTokenType.String } text ? (string?)text : token.ToString(Formatting.None);
        }
        catch (JsonException e)
        {
            Debug.LogError("Failed to deserialize or merge data: " + e.Message);
            return null;
        }
    }

    /// <summary>Records a value handed out under its key, replacing the earlier one.</summary>
    public static void BackUp(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        m_BackUpValues[key] = value;
        m_Changed = true;
    }

    /// <summary>Stores every value handed out in this run, replacing the stored backup as a whole.</summary>
    public static void BackUp()
    {
        App.Preferences.SetString(BACK_UP_KEY, JsonText.Serialize(m_BackUpValues));
        m_Changed = false;
    }

    private static TValue Read<TValue>(Dictionary<string, TValue> cache, object pKey, Func<RemoteValue, TValue> convert)
        where TValue : notnull
    {
        ArgumentNullException.ThrowIfNull(pKey);
        var key = pKey.ToString() ?? "";
        if (cache.TryGetValue(key, out var cached))
        {
            return cached;
        }

        var value = convert(Service?.GetValue(key) ?? RemoteValue.Empty);
        cache[key] = value;
        BackUp(key, value);
        return value;
    }
}
