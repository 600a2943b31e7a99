namespace Gloopvale.Boot;

public sealed partial class GameBoostrap
{
    /// <summary>The boot's states, in the one order it passes them.</summary>
    public enum InitState
    {
        WaitForOnline = 0,
        InitServices = 1,
        InitPlayerData = 2,
        CheckNewVersion = 3,
        Finished = 4,
    }
}
