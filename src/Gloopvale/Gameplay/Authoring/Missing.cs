using Puddle.Logging;
using Puddle.Scenes;

namespace Gloopvale;

/// <summary>Names, when it starts, every edible of its catalogue that has no icon.</summary>
public sealed class Missing : Component
{
    public Database? item;

    /// <summary>The ids of the catalogue's edibles without an icon, in catalogue order.</summary>
    public List<string> FindMissing() =>
        [.. (item?.allEdibles ?? []).Where(e => e is not null && e.icon is null).Select(e => e.id)];

    protected override void OnStart()
    {
        foreach (var id in FindMissing())
        {
            Log.Info(id + " has no icon");
        }
    }
}
