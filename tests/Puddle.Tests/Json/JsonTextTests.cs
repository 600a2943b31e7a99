/*
 * Checks JsonText, which works on public properties, with options for leaving out nulls and
 * defaults and for indenting. The options do not act alike in both directions: IgnoreNulls also
 * applies when reading, while IgnoreDefaults does not stop a zero from being read.
 */
using Puddle.Json;

namespace Puddle.Tests.Json;

public sealed class JsonTextTests
{
    public sealed class Offer
    {
        public string? Title { get; set; }
        public int Price { get; set; }
        public float Discount { get; set; }
        public bool Featured { get; set; }
    }

    [Theory]
    [InlineData(JsonTextOptions.None, """{"Title":null,"Price":0,"Discount":1.5,"Featured":false}""")]
    [InlineData(JsonTextOptions.IgnoreNulls, """{"Price":0,"Discount":1.5,"Featured":false}""")]
    [InlineData(JsonTextOptions.IgnoreDefaults, """{"Discount":1.5}""")]
    [InlineData(JsonTextOptions.IgnoreNulls | JsonTextOptions.IgnoreDefaults, """{"Discount":1.5}""")]
    public void WritesPropertiesWithTheChosenNullAndDefaultHandling(JsonTextOptions options, string expected)
    {
        // Null is the default of a string, so IgnoreDefaults alone already drops Title, and adding
        // IgnoreNulls changes nothing.
        Assert.Equal(expected, JsonText.Serialize(new Offer { Discount = 1.5f }, options));
    }

    [Fact]
    public void PrettyTextIsIndented()
    {
        Assert.Equal("{\n  \"Price\": 2\n}", JsonText.Serialize(new { Price = 2 }, JsonTextOptions.Pretty).ReplaceLineEndings("\n"));
    }

    [Fact]
    public void ReadingWithIgnoreNullsKeepsTheMemberAndIgnoreDefaultsStillReadsZeros()
    {
        const string json = """{"Title":null,"Price":0}""";

        var keepsNull = new Offer { Title = "kept", Price = 9 };
        JsonText.Populate(json, keepsNull, JsonTextOptions.IgnoreNulls | JsonTextOptions.IgnoreDefaults);

        Assert.Equal("kept", keepsNull.Title);
        Assert.Equal(0, keepsNull.Price);
        // Without options the null in the text is taken as it is.
        Assert.Null(JsonText.Deserialize<Offer>(json)!.Title);
    }
}
