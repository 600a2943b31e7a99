/*
 * Exercises Env from single lines of text up to the two sets it holds: variables, read from a
 * ".env" file, and builtInVariables, read from a text passed in. Those sets are static, so each
 * test that reads them first calls Load or LoadDefault to replace what an earlier test left. Each
 * test works in a temp folder of its own, made in the constructor and deleted in Dispose.
 */
using Puddle.Testing;

namespace Vessik.Tests.Config;

public sealed class EnvTests : IDisposable
{
    private readonly string m_folder = Path.Combine(Path.GetTempPath(), "vessik-env-" + Guid.NewGuid().ToString("N"));

    public EnvTests() => Directory.CreateDirectory(m_folder);

    public void Dispose()
    {
        // The switch is static and the listing test turns it on. Resetting it here also covers a
        // test that stops at a failed assertion.
        Debug.Enabled = false;
        Directory.Delete(m_folder, recursive: true);
    }

    [Theory]
    [InlineData("api_url = \"a=b\"", "API_URL", "a=b")]
    [InlineData("name='slime'", "NAME", "slime")]
    [InlineData("Mixed_Case=\"'both'\"", "MIXED_CASE", "both")]
    [InlineData("empty=", "EMPTY", "")]
    [InlineData("spaced =  a b  ", "SPACED", "a b")]
    public void A_line_gives_an_upper_case_key_and_a_trimmed_unquoted_value(string line, string key, string value)
    {
        var parsed = Env.Parse(line);
        // Assert.Contains on a dictionary returns the value found under the key, so this checks
        // both. For Mixed_Case="'both'" the key becomes MIXED_CASE and both layers of quotes come
        // off.
        Assert.Equal(value, Assert.Contains(key, parsed));
        Assert.Single(parsed);
    }

    [Fact]
    public void The_comment_test_looks_at_the_untrimmed_line_so_an_indented_number_sign_is_a_key()
    {
        // The second line begins with spaces, not "#", so it passes the comment test. Its key is
        // then trimmed and upper-cased to "# NOTE", which makes three entries.
        var parsed = Env.Parse("A=1\n  # note=1\nB=2");
        Assert.Equal("1", parsed["# NOTE"]);
        Assert.Equal(3, parsed.Count);
    }

    [Fact]
    public void Comments_blank_lines_and_lines_without_an_equals_sign_are_skipped_whatever_the_line_breaks()
    {
        var parsed = Env.Parse("\n# comment=1\r\nA=1\r\n\r\n   \njust words\nB=2\n#C=3\n");
        Assert.Equal(["A", "B"], parsed.Keys);
        // Both keys become KEY in upper case, and the later line wins, so the value is 2 and not
        // 1.
        Assert.Equal("2", Env.Parse("KEY=1\nkey=2")["KEY"]);
    }

    [Fact]
    public void Typed_lookups_read_the_built_in_set_only()
    {
        // COUNT stands in both sets with different numbers. Reading 12 and not 99 below proves
        // that the lookup used the built-in text.
        File.WriteAllText(Path.Combine(m_folder, ".env"), "FILE_ONLY=1\nCOUNT=99\n");
        Env.Load(m_folder, "COUNT=12\nBAD=12x\nRATE=0.5\nON=true\nWORD=hi\nBLANK=");

        Assert.True(Env.TryParse("COUNT", out int count));
        Assert.Equal(12, count);
        // 12x is present but is no whole number, so the lookup answers false and leaves the out
        // value at 0.
        Assert.False(Env.TryParse("BAD", out int bad));
        Assert.Equal(0, bad);
        Assert.True(Env.TryParse("RATE", out float rate) && rate == 0.5f);
        Assert.True(Env.TryParse("RATE", out double rateDouble) && rateDouble == 0.5);
        Assert.True(Env.TryParse("ON", out bool on) && on);
        Assert.True(Env.TryParse("BLANK", out string blank) && blank == "");
        Assert.False(Env.TryParse("FILE_ONLY", out string fileOnly));
        Assert.Equal("", fileOnly);
        Assert.Equal("1", Env.variables["FILE_ONLY"]);
        Assert.Equal(Path.Combine(m_folder, ".env"), Env.EnvPath);
    }

    [Fact]
    public void Without_a_file_or_a_built_in_text_every_lookup_answers_false()
    {
        Env.Load(m_folder, null);
        Assert.Empty(Env.variables);
        Assert.Null(Env.builtInVariables);
        Assert.False(Env.TryParse("ANY", out int value));
        Assert.Equal(0, value);
    }

    [Fact]
    public void The_listing_shows_keys_only_and_only_while_logging_is_on()
    {
        using var host = HeadlessHost.Start();
        File.WriteAllText(Path.Combine(m_folder, ".env"), "API_KEY=s3cr3t-value\n");
        Env.Load(m_folder, "TOKEN=another-secret");
        Env.LogEnv();
        // Logging is still off here, so neither the load nor the listing may have written a line.
        Assert.Empty(host.Logs.Entries);

        Debug.Enabled = true;
        Env.LogEnv();
        var lines = host.Logs.Entries.Select(e => e.Message).ToList();
        Assert.Equal(["[H] [.env] API_KEY ****", "[H] [builtIn env]TOKEN ****"], lines);
        Assert.DoesNotContain(lines, l => l.Contains("secret", StringComparison.Ordinal) || l.Contains("s3cr3t", StringComparison.Ordinal));
    }

    [Fact]
    public void The_default_sets_are_the_data_folders_file_and_the_shipped_text()
    {
        File.WriteAllText(Path.Combine(m_folder, ".env"), "FROM_DATA_FOLDER=yes\n");
        // The file is written before the host starts, and the host is given this folder as its
        // data folder, where LoadDefault then looks.
        using var host = HeadlessHost.Start(new HeadlessOptions { DataFolder = m_folder });
        Env.LoadDefault();
        Assert.Equal("yes", Env.variables["FROM_DATA_FOLDER"]);
        Assert.NotNull(Env.builtInVariables);
        Assert.Equal(Path.Combine(Puddle.App.Storage.FolderPath, ".env"), Env.EnvPath);
    }

    [Fact]
    public void A_system_variable_is_set_only_when_unset_or_empty()
    {
        // Environment variables belong to the whole process, so the name is unique to this run and
        // the finally block removes it by setting null.
        var name = "VESSIK_TEST_" + Guid.NewGuid().ToString("N");
        try
        {
            Env.SetSystemVariable(name, 5);
            Assert.Equal("5", Environment.GetEnvironmentVariable(name));
            Env.SetSystemVariable(name, 6);
            Assert.Equal("5", Environment.GetEnvironmentVariable(name));
        }
        finally
        {
            Environment.SetEnvironmentVariable(name, null);
        }
    }
}
