using Puddle.Json;

namespace Vessik;

/// <summary>
/// Lists and arrays as bare JSON array texts, through the by-field mapping of a one-member wrapper: written as the
/// wrapper's text cut down to the member's value, read by wrapping the text back into a one-member object.
/// </summary>
public static class JsonHelper
{
    // The wrappers' texts begin with these and end with "}"; the mapping writes compact text.
    private const string LIST_PREFIX = "{\"list\":";
    private const string ARRAY_PREFIX = "{\"array\":";

    /// <summary>The list as a bare JSON array, e.g. [1,2,3]; none gives [].</summary>
    public static string ToJson<T>(List<T>? list) => Unwrap(FieldJson.Serialize(new ListWrapper<T> { list = list! }), LIST_PREFIX);

    /// <summary>The array as a bare JSON array, the same text as for a list of the same elements.</summary>
    public static string ToJson<T>(T[]? array) => Unwrap(FieldJson.Serialize(new Wrapper<T> { array = array! }), ARRAY_PREFIX);

    /// <summary>A new list read from a bare JSON array; none, with an error line naming the element type, on any failure.</summary>
    public static List<T>? ToList<T>(string? json)
    {
        try
        {
            return FieldJson.Deserialize<ListWrapper<T>>(LIST_PREFIX + json + "}")?.list;
        }
        catch (Exception)
        {
            Debug.LogError(typeof(T).Name);
            return null;
        }
    }

    public static void ToList<T>(string? json, out List<T>? pOutPut) => pOutPut = ToList<T>(json);

    /// <summary>A new array read from a bare JSON array; none, with an error line naming the element type, on any failure.</summary>
    public static T[]? ToArray<T>(string? json)
    {
        try
        {
            return FieldJson.Deserialize<Wrapper<T>>(ARRAY_PREFIX + json + "}")?.array;
        }
        catch (Exception)
        {
            Debug.LogError(typeof(T).Name);
            return null;
        }
    }

    public static void ToArray<T>(string? json, out T[]? pOutPut) => pOutPut = ToArray<T>(json);

    private static string Unwrap(string text, string prefix) => text[prefix.Length..^1];

    private sealed class Wrapper<T>
    {
        public T[] array = [];
    }

    private sealed class ListWrapper<T>
    {
        public List<T> list = [];
    }
}
