/*
 * Checks that InvariantText changes case letter by letter, independent of culture, and leaves
 * alone what has no single counterpart.
 */
using Puddle.Common;

namespace Puddle.Tests.Common;

public class InvariantTextTests
{
    /// <summary>
    /// Turkish rules would turn i into a dotted capital, and full case mapping would turn ß into
    /// SS; here each letter gives exactly one.
    /// </summary>
    [Theory]
    [InlineData("istanbul", "ISTANBUL")]
    [InlineData("привет", "ПРИВЕТ")]
    [InlineData("straße", "STRAßE")]
    [InlineData("", "")]
    public void ToUpper_maps_each_letter_the_same_everywhere(string text, string expected)
    {
        Assert.Equal(expected, InvariantText.ToUpper(text));
    }

    [Theory]
    [InlineData("INDIGO", "indigo")]
    [InlineData("ÉCLAIR", "éclair")]
    [InlineData("ΣΟΦΙΑ", "σοφια")]
    public void ToLower_maps_each_letter_the_same_everywhere(string text, string expected)
    {
        Assert.Equal(expected, InvariantText.ToLower(text));
    }

    /// <summary>
    /// U+10428 takes two chars, so both must be mapped together. A lone half such as U+D801 is no
    /// letter and passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData("élan vital", "Élan vital")]
    [InlineData("iOS", "IOS")]
    [InlineData("Already", "Already")]
    [InlineData("1st place", "1st place")]
    [InlineData("", "")]
    [InlineData("\U00010428x", "\U00010400x")]
    [InlineData("\uD801", "\uD801")]
    public void Capitalize_raises_only_the_first_letter(string text, string expected)
    {
        Assert.Equal(expected, InvariantText.Capitalize(text));
    }
}
