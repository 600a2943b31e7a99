using Puddle.Testing;
using Vessik.Data.JObject;

namespace Vessik.Tests.Data.JObject;

public sealed class DamagedDocumentTests : IDisposable
{
    private const string DAMAGED = "{\"coins\":12345,\"name\":\"Bl";

    private readonly SaveRun m_run = new();

    public void Dispose() => m_run.Dispose();

    private string[] SetAsideFiles => Directory.GetFiles(m_run.Folder, "Player.damaged-*.json");

    [Fact]
    public void An_unreadable_document_is_set_aside_before_its_default_is_saved_over_it()
    {
        m_run.Store.SetString("Player", DAMAGED);
        m_run.Relaunch();

        var player = JObjectDB.CreateCollection("Player", new PlayerRecord { coins = 100 })!;
        Assert.Equal(100, player.coins);
        player.Save(false);
        m_run.Relaunch();

        Assert.Equal(player.ToJson(false), m_run.Store.GetString("Player"));
        Assert.Equal(DAMAGED, m_run.Store.GetString("Player.damaged"));
        var file = Assert.Single(SetAsideFiles);
        Assert.Equal(DAMAGED, File.ReadAllText(file));
    }

    [Fact]
    public void Setting_aside_is_logged_as_an_error_with_where_the_text_went()
    {
        m_run.Store.SetString("Player", DAMAGED);
        using (new LoggingScope())
        {
            JObjectDB.CreateCollection<PlayerRecord>("Player", null);
        }

        Assert.True(m_run.Host.Logs.Contains("Error loading JSON for key 'Player': "));
        Assert.Contains(m_run.Host.Logs.Entries, e => e.Level == Puddle.Logging.LogLevel.Error
            && e.Message.Contains("\"Player.damaged\"") && e.Message.Contains("Player.damaged-1.json"));
    }

    [Fact]
    public void The_same_damage_found_again_on_a_later_launch_makes_no_second_copy()
    {
        m_run.Store.SetString("Player", DAMAGED);
        JObjectDB.CreateCollection<PlayerRecord>("Player", null);
        m_run.Relaunch();

        JObjectDB.CreateCollection<PlayerRecord>("Player", null);

        Assert.Single(SetAsideFiles);
        Assert.True(m_run.Host.Logs.Contains("still cannot be read"));
    }
}
