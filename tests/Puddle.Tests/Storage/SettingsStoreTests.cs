/*
 * Checks SettingsStore.Load, which combines a defaults file with an optional overrides file and
 * answers through typed getters. The defaults decide which keys exist and what type each one
 * takes; an override replaces a single key if its value fits. A bad value costs only its own key,
 * and a file that cannot be read as a JSON object costs all the overrides. Either way Load does
 * not throw but adds one message to Problems. The constructor writes the defaults for each test
 * case, and the test itself creates the overrides file.
 */
using Puddle.Logging;
using Puddle.Net;
using Puddle.Storage;

using Puddle.Testing;

namespace Puddle.Tests.Storage;

public sealed class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// One setting of each type: bool, whole number, float and text. The numbers asserted in the
    /// tests, 5 and 0.8, come from here.
    /// </summary>
    private const string Defaults = """
        {
          "developerKeys": false,
          "lives": 5,
          "volume": 0.8,
          "timeEndpoint": ""
        }
        """;

    private readonly TempFolder m_folder = new();

    public SettingsStoreTests()
    {
        File.WriteAllText(DefaultsFile, Defaults);
    }

    private string DefaultsFile => m_folder.File("defaults.json");

    private string OverridesFile => m_folder.File(SettingsStore.FileName);

    public void Dispose() => m_folder.Dispose();

    [Fact]
    public void WithNoOverrideFileEverySettingHasItsDefault()
    {
        var settings = SettingsStore.Load(DefaultsFile, OverridesFile);

        Assert.False(settings.GetBool("developerKeys"));
        Assert.Equal(5, settings.GetInt("lives"));
        Assert.Equal(0.8f, settings.GetFloat("volume"));
        Assert.Equal("", settings.GetString("timeEndpoint"));
        Assert.Empty(settings.Problems);
    }

    [Fact]
    public void OverridesKeyByKey()
    {
        // Numbers are judged by value, not spelling: 1 is accepted for the float, and 3.0 for the
        // whole number because it has no fraction. The key left out keeps its default.
        File.WriteAllText(OverridesFile, """{"developerKeys": true, "volume": 1, "lives": 3.0}""");

        var settings = SettingsStore.Load(DefaultsFile, OverridesFile);

        Assert.True(settings.GetBool("developerKeys"));
        Assert.Equal(1f, settings.GetFloat("volume"));
        Assert.Equal(3, settings.GetInt("lives"));
        Assert.Equal("", settings.GetString("timeEndpoint"));
        Assert.Empty(settings.Problems);
    }

    /// <summary>
    /// Each row has exactly one bad key, so one message is expected. The first shows that key names
    /// are case-sensitive, and the last that 2.5 is refused rather than rounded. In the others the
    /// valid "lives" beside the bad key must raise no message.
    /// </summary>
    [Theory]
    [InlineData("""{"lives": 2, "developerkeys": true}""", "\"developerkeys\" is not a setting")]
    [InlineData("""{"lives": 2, "developerKeys": "yes"}""", "\"developerKeys\" must be true or false, not \"yes\"; the default false is used")]
    [InlineData("""{"lives": 2, "developerKeys": null}""", "\"developerKeys\" must be true or false")]
    [InlineData("""{"lives": 2, "timeEndpoint": 8080}""", "\"timeEndpoint\" must be a text in quotes")]
    [InlineData("""{"lives": 2.5, "developerKeys": false}""", "\"lives\" must be a whole number, not 2.5; the default 5 is used")]
    public void ABadKeyGetsOneMessageNamingTheFileAndTheKeyAndKeepsItsDefault(string json, string expected)
    {
        File.WriteAllText(OverridesFile, json);
        using var log = new LogCapture(OverridesFile);

        var settings = SettingsStore.Load(DefaultsFile, OverridesFile);

        var problem = Assert.Single(settings.Problems);
        Assert.StartsWith(OverridesFile, problem);
        Assert.Contains(expected, problem);
        // The logged warning is the same text as the entry in Problems, word for word.
        Assert.Equal((LogLevel.Warning, problem), Assert.Single(log.Lines));
        Assert.False(settings.GetBool("developerKeys"));
        Assert.Equal(0.8f, settings.GetFloat("volume"));
    }

    /// <summary>
    /// The first row breaks off after a complete "developerKeys": true, yet that value must not be
    /// applied: a broken file counts for nothing as a whole.
    /// </summary>
    [Theory]
    [InlineData("""{"developerKeys": true,""")]
    [InlineData("""["developerKeys"]""")]
    [InlineData("")]
    public void AFileThatIsNotAJsonObjectGetsOneMessageAndEveryDefault(string json)
    {
        File.WriteAllText(OverridesFile, json);

        var settings = SettingsStore.Load(DefaultsFile, OverridesFile);

        var problem = Assert.Single(settings.Problems);
        Assert.Contains(OverridesFile, problem);
        Assert.Contains("every setting keeps its default", problem);
        Assert.False(settings.GetBool("developerKeys"));
    }

    [Theory]
    [InlineData("nested far too deep")]
    [InlineData("a huge text")]
    [InlineData("a number beyond a float")]
    [InlineData("a whole number beyond a long")]
    [InlineData("not a number")]
    public void OneUnusableValueCostsOnlyItsOwnKey(string damage)
    {
        // The 31-digit number is about 1e30, which a float could hold, but it is past a long's
        // limit of about 9.2e18 and must be refused too. 1e400 is beyond even a double, and NaN is
        // not valid JSON.
        var bad = damage switch
        {
            "nested far too deep" => new string('[', 10_000) + new string(']', 10_000),
            "a huge text" => $"\"{new string('x', 1_000_000)}\"",
            "a number beyond a float" => "1e400",
            "a whole number beyond a long" => "1" + new string('0', 30),
            _ => "NaN",
        };
        // With two dollar signs only doubled braces interpolate, so the outer ones remain JSON.
        // The bad value goes in as a raw token between two good keys, and reading "lives" as 3
        // shows that loading carried on past it.
        File.WriteAllText(OverridesFile, $$"""{"developerKeys": true, "volume": {{bad}}, "lives": 3}""");

        var settings = SettingsStore.Load(DefaultsFile, OverridesFile);

        Assert.True(settings.GetBool("developerKeys"));
        Assert.Equal(3, settings.GetInt("lives"));
        Assert.Equal(0.8f, settings.GetFloat("volume"));
        var problem = Assert.Single(settings.Problems);
        Assert.Contains("\"volume\" must be a number", problem);
        // The message may not quote the value in full, since one of them is a million characters
        // long.
        Assert.True(problem.Length < 400, problem);
    }

    [Theory]
    [InlineData("directory", "is a directory, not a file")]
    [InlineData("named pipe", "is a named pipe, not a file")]
    [InlineData("not UTF-8", "is not UTF-8 text")]
    public void AnythingButAReadableFileIsNamedForWhatItIsAndEveryDefaultStays(string what, string expected)
    {
        if (what == "not UTF-8")
        {
            // 0xFF cannot occur anywhere in valid UTF-8.
            File.WriteAllBytes(OverridesFile, [(byte)'{', 0xFF, (byte)'}']);
        }
        else
        {
            NotAFile.Put(what, OverridesFile);
        }

        // The pipe case could block on opening, so the load runs through the guard.
        var settings = NamedPipe.Guard(() => SettingsStore.Load(DefaultsFile, OverridesFile), OverridesFile);

        var problem = Assert.Single(settings.Problems);
        Assert.StartsWith($"{OverridesFile} {expected}", problem);
        Assert.EndsWith("; every setting keeps its default", problem);
        Assert.Equal(5, settings.GetInt("lives"));
    }

    [Fact]
    public void AByteOrderMarkIsAccepted()
    {
        // Were the mark taken as part of the text, the object would not parse and "lives" would
        // stay at 5.
        File.WriteAllBytes(OverridesFile, [0xEF, 0xBB, 0xBF, .. """{"lives": 3}"""u8]);

        var settings = SettingsStore.Load(DefaultsFile, OverridesFile);

        Assert.Equal(3, settings.GetInt("lives"));
        Assert.Empty(settings.Problems);
    }

    [Fact]
    public void AskingForASettingWithNoDefaultOrAsTheWrongTypeIsAProgrammingError()
    {
        // A null path means there is no overrides file to look for.
        var settings = SettingsStore.Load(DefaultsFile, null);

        // Mistakes in a user's file become Problems, but a wrong key or type in the calling code
        // throws. "lives" is a number, so GetString refuses it instead of converting.
        Assert.Throws<KeyNotFoundException>(() => settings.GetBool("noSuchKey"));
        Assert.Throws<InvalidOperationException>(() => settings.GetString("lives"));
    }

    [Fact]
    public void TheShippedDefaultsLoadAndAnswerTheEndpointsLocally()
    {
        // The repository's own settings file is loaded as the defaults, so this fails if its keys
        // or the values asserted here change.
        var shipped = Path.Combine(RepositoryRoot(), "content", SettingsStore.FileName);

        var settings = SettingsStore.Load(shipped, null);

        Assert.False(settings.GetBool("developerKeys"));
        Assert.False(settings.GetBool("banner"));
        Assert.Equal("", settings.GetString("cloudBaseAddress"));
        Assert.Equal("", settings.GetString("attributionCampaign"));
        var endpoints = EndpointSettings.FromSettings(settings);
        Assert.True(endpoints.TimeIsLocal && endpoints.LocationIsLocal);
    }

    /// <summary>
    /// Climbs from the test's output folder to the nearest parent holding the solution file. Parent
    /// is null at the root, which ends the loop and leads to the exception.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Gloopvale.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("no Gloopvale.slnx above the test folder");
    }
}
