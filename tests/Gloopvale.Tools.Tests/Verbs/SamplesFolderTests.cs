namespace Gloopvale.Tools.Tests.Verbs;

public sealed class SamplesFolderTests : IDisposable
{
    private readonly string m_root = Path.Combine(Path.GetTempPath(), "samples-folder-" + Guid.NewGuid().ToString("N"));

    public SamplesFolderTests() => Directory.CreateDirectory(Path.Combine(m_root, "Gloopvale"));

    private string Player => Path.Combine(m_root, "Gloopvale");

    public void Dispose() => Directory.Delete(m_root, recursive: true);

    /// <summary>
    /// The inner folders do not exist, so the refusal cannot depend on finding them; for link/inner
    /// the link has to be followed in the parent.
    /// </summary>
    [Theory]
    [InlineData("Gloopvale")]
    [InlineData("Gloopvale/")]
    [InlineData("Gloopvale/inner")]
    [InlineData("elsewhere/../Gloopvale")]
    [InlineData("link")]
    [InlineData("link/inner")]
    public void The_players_folder_or_one_inside_it_is_refused(string requested)
    {
        Directory.CreateSymbolicLink(Path.Combine(m_root, "link"), Player);
        Assert.Null(SamplesFolder.Resolve(Path.Combine(m_root, requested), Player, out var error));
        Assert.Contains("the game's own data folder", error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Both names begin with the player folder's name, so comparing paths as plain text prefixes
    /// would refuse them.
    /// </summary>
    [Theory]
    [InlineData("Gloopvale Samples")]
    [InlineData("Gloopvale2")]
    public void A_folder_beside_it_is_taken(string requested)
    {
        var folder = Path.Combine(m_root, requested);
        Assert.Equal(folder, SamplesFolder.Resolve(folder, Player, out var error));
        Assert.Null(error);
    }

    [Fact]
    public void The_default_folder_is_not_the_players()
    {
        var folder = SamplesFolder.Resolve(null, Puddle.Storage.DataFolder.DefaultPath, out _);
        Assert.NotNull(folder);
        Assert.NotEqual(Path.GetFullPath(Puddle.Storage.DataFolder.DefaultPath), folder);
    }

    [Fact]
    public void The_verb_refuses_the_players_folder_and_leaves_its_preferences_as_they_were()
    {
        var player = Puddle.Storage.DataFolder.DefaultPath;
        var prefs = Path.Combine(player, "preferences.json");
        // Null means there was no file, and then the run must not create one. For arrays,
        // Assert.Equal compares the contents.
        var before = File.Exists(prefs) ? File.ReadAllBytes(prefs) : null;
        Assert.Equal(2, new SamplesVerb().Run([player]));
        Assert.Equal(before, File.Exists(prefs) ? File.ReadAllBytes(prefs) : null);
    }
}
