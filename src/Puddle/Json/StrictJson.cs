using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Puddle.Json;

/// <summary>Parses a whole JSON text to a token: texts stay texts (never dates), and anything after the value is an error.</summary>
internal static class StrictJson
{
    public static JToken Parse(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json))
        {
            DateParseHandling = DateParseHandling.None,
            FloatParseHandling = FloatParseHandling.Double,
            Culture = CultureInfo.InvariantCulture,
        };
        var token = JToken.ReadFrom(reader);
        while (reader.Read())
        {
            if (reader.TokenType != JsonToken.Comment)
            {
                throw new JsonReaderException($"unexpected text after the end of the JSON value, line {reader.LineNumber}, position {reader.LinePosition}");
            }
        }

        return token;
    }
}
