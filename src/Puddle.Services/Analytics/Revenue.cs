using Newtonsoft.Json.Linq;

namespace Puddle.Services.Analytics;

/// <summary>The fields of an advert revenue line, shared by analytics and attribution.</summary>
internal static class Revenue
{
    public static JObject Fields(string source, double amount, string currency, string network, string unit, string placement) => new()
    {
        ["source"] = source,
        ["amount"] = amount,
        ["currency"] = currency,
        ["network"] = network,
        ["unit"] = unit,
        ["placement"] = placement,
    };
}
