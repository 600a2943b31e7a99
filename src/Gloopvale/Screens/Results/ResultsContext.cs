using Gloopvale.Data;

namespace Gloopvale.Screens.Results;

/// <summary>What the result screens are wired to: the level's channels, its HUD and hub, the player and the sounds.</summary>
public sealed class ResultsContext(LevelChannels channels, GameplayUI? hud, StageManager? hub, PlayerModel playerModel, AudioLibrary? audioLibrary)
{
    public readonly LevelChannels channels = channels;
    public readonly GameplayUI? hud = hud;
    public readonly StageManager? hub = hub;
    public readonly PlayerModel playerModel = playerModel;
    public readonly AudioLibrary? audioLibrary = audioLibrary;
}
