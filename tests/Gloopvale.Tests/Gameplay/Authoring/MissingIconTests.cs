/*
 * Checks that the Missing component logs one line for each edible in its database that has no
 * icon, in list order, and stays quiet about the one that has.
 */
using Puddle.Rendering;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.Testing;

namespace Gloopvale.Tests.Gameplay.Authoring;

public sealed class MissingIconTests
{
    [Fact]
    public void Every_edible_without_an_icon_is_named_when_the_check_starts()
    {
        using var host = HeadlessHost.Start(_ => { });
        var database = new Database
        {
            allEdibles =
            [
                new EdibleDefinition { id = "Cherry", icon = new Sprite("ic_cherry", new Texture(4, 4), new TextureRect(0, 0, 4, 4)) },
                new EdibleDefinition { id = "Kite" },
                new EdibleDefinition { id = "Yoyo" },
            ],
        };

        // The database is assigned before the frame runs, because the check happens when the
        // component starts.
        new SceneObject("Check").AddComponent<Missing>().item = database;
        host.Advance(1);

        Assert.Equal(["Kite has no icon", "Yoyo has no icon"], host.Logs.Entries.Select(e => e.Message).Where(m => m.EndsWith("no icon", StringComparison.Ordinal)));
    }
}
