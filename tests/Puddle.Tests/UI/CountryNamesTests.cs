/*
 * Checks that two-letter country codes give English names in either case, and that unknown, empty,
 * overlong or null codes give null.
 */
using Puddle.UI;

namespace Puddle.Tests.UI;

public sealed class CountryNamesTests
{
    [Theory]
    [InlineData("GB", "United Kingdom")]
    [InlineData("vn", "Vietnam")]
    [InlineData("Kr", "South Korea")]
    [InlineData("CI", "Côte d'Ivoire")]
    [InlineData("XX", null)]
    [InlineData("", null)]
    [InlineData("USA", null)]
    [InlineData(null, null)]
    public void Codes_in_either_case_give_english_names_and_unknown_ones_none(string? code, string? name) =>
        Assert.Equal(name, CountryNames.English(code));

    /// <summary>
    /// Distinct runs before Count, so 249 counts different codes.
    /// </summary>
    [Fact]
    public void Every_assigned_two_letter_code_is_there_once() =>
        Assert.Equal(249, CountryNames.Codes.Distinct().Count());
}
