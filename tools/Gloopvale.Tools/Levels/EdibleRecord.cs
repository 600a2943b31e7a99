namespace Gloopvale.Tools.Levels;

/// <summary>What the level tools read of an edible record of the catalogue.</summary>
public sealed class EdibleRecord
{
    public string id = "";
    public int level;
    public int size;
}
