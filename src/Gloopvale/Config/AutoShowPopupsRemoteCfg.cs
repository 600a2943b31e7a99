namespace Gloopvale.Config;

/// <summary>Which popups show by themselves at start and after a level, and when.</summary>
public class AutoShowPopupsRemoteCfg
{
    /// <summary>The session of the day from which popups show at start.</summary>
    public int startSession;

    /// <summary>Names of the popups allowed at start.</summary>
    public string[] popups = [];

    /// <summary>The inclusive level window in which offers pop up after a level.</summary>
    public int afterPlayMinLevel = 15;
    public int afterPlayMaxLevel = 25;

    /// <summary>Offers after a level pop up only when the play count is a multiple of this.</summary>
    public int afterPlayTimes;
}
