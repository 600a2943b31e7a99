/*
 * Tests the opponent name generator against its own tables: the script picked for a country, the
 * words that may come out, how two parts are joined and whether the fonts can draw them. Names are
 * drawn from the shared Rng, so the tests seed it first. Where a test has to foresee a draw, it
 * makes the draw itself and then restores the saved state before calling the generator.
 */
using System.Text;
using Gloopvale.Tests.Theme;
using Puddle.Maths;
using Puddle.Text;
using Vessik;

namespace Gloopvale.Tests.Competitions;

/// <summary>Opponent names: the script of a country, the draws and the join rules.</summary>
public sealed class NameGeneratorTests : IDisposable
{
    private readonly GameRun m_run = new();

    public void Dispose() => m_run.Dispose();

    [Theory]
    [InlineData(null, "English")]
    [InlineData("", "English")]
    [InlineData("vn", "Vietnamese")]
    [InlineData("VN", "Vietnamese")]
    [InlineData("FR", "Latin")]
    [InlineData("kr", "Korean")]
    [InlineData("EG", "Arabic")]
    public void A_country_code_maps_to_its_script_whatever_its_case(string? code, string script) =>
        Assert.Equal(script, NameGenerator.GetCharacterSet(code));

    [Fact]
    public void Without_a_country_names_are_English_except_about_one_in_nine_Latin()
    {
        Rng.Seed(7);
        var draws = 2000;
        var latinNames = 0;
        for (var n = 0; n < draws; n++)
        {
            // Makes the generator's first draw ahead of it and rewinds, so the expected table is
            // known. This holds only while the generator spends its first draw on this choice with
            // the same 0.11 limit.
            var before = Rng.State;
            var isLatin = Rng.Value < 0.11f;
            Rng.State = before;
            var table = NameGenerator.Tables[isLatin ? "Latin" : "English"];
            latinNames += isLatin ? 1 : 0;
            foreach (var word in NameGenerator.GenerateDisplayName(null).Split(' '))
            {
                // Each word between spaces has to be one whole part of the expected table; letter
                // case is ignored.
                Assert.Contains(table.first.Concat(table.second), part => part.Equals(word, StringComparison.OrdinalIgnoreCase));
            }
        }

        // 0.11 of 2000 draws is 220 expected names, and the range accepts 160 to 280.
        Assert.InRange(latinNames, draws * 0.08, draws * 0.14);
    }

    [Fact]
    public void A_three_letter_part_always_stands_spaced_and_without_further_draws()
    {
        // "Bob" is the first English part: with a first draw of 0 the name is "Bob" and a space and the second part.
        for (var seed = 0; seed < 200; seed++)
        {
            Rng.Seed(seed);
            var state = Rng.State;
            if (Rng.Range(0, NameGenerator.Tables["English"].first.Length) != 0)
            {
                continue;
            }

            // Puts the tested draw back, so the generator repeats it and picks the part at index
            // 0.
            Rng.State = state;
            var name = NameGenerator.GenerateEnglishDisplayName();
            Assert.StartsWith("Bob ", name, StringComparison.Ordinal);
            // Whatever follows the space must be exactly a second part, so an added number or a
            // changed letter case would fail.
            Assert.Contains(name["Bob ".Length..], NameGenerator.Tables["English"].second);
        }
    }

    [Fact]
    public void Joined_scripts_run_their_two_parts_together_and_a_seed_repeats_its_names()
    {
        var chinese = NameGenerator.Tables["Chinese"];
        Rng.Seed(3);
        var name = NameGenerator.GenerateChineseDisplayName();
        Assert.DoesNotContain(" ", name, StringComparison.Ordinal);
        // First parts may differ in length, so each one that begins the name is tried, and the
        // remainder must be a complete second part.
        Assert.Contains(chinese.first, f => name.StartsWith(f, StringComparison.Ordinal) && chinese.second.Contains(name[f.Length..]));

        string[] Names(int seed)
        {
            Rng.Seed(seed);
            return [.. Enumerable.Range(0, 20).Select(_ => NameGenerator.GenerateDisplayName("RU"))];
        }

        // Names seeds again on each call, so the two lists start from the same state.
        Assert.Equal(Names(11), Names(11));
    }

    [Fact]
    public void Every_character_of_the_tables_has_a_glyph_in_the_shipped_fonts()
    {
        // Rows may be set in the display face or the body face, plain or bold: each chain must draw every character.
        using var fonts = FontLibrary.Load(Path.Combine(KitAssets.RepositoryRoot, "content", "fonts"));
        // Gathers the gaps instead of stopping at the first, so a failure lists them sorted and
        // without repeats.
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var part in NameGenerator.Tables.Values.SelectMany(t => t.first.Concat(t.second)))
        {
            // Runes keep a character stored as a surrogate pair whole, and white space needs no
            // glyph.
            foreach (var rune in part.EnumerateRunes().Where(r => !Rune.IsWhiteSpace(r)))
            {
                foreach (var font in new[] { "Display", "Body" })
                {
                    foreach (var bold in new[] { false, true })
                    {
                        // One font of the chain with the character is enough. A font without a
                        // bold face is judged by its regular one.
                        if (!fonts.Resolve(font, fonts.Default).Chain().Any(f => (bold ? f.Bold ?? f.Regular : f.Regular).HasCharacter(rune.Value)))
                        {
                            missing.Add($"U+{rune.Value:X4} of \"{part}\" in {font}{(bold ? " bold" : "")}");
                        }
                    }
                }
            }
        }

        Assert.Empty(missing);
    }
}
