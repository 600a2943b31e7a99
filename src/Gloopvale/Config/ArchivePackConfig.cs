namespace Gloopvale.Config;

/// <summary>One archive pack and the level that opens it.</summary>
public class ArchivePackConfig
{
    public int id;
    public int level;
    public string name = "";
}
