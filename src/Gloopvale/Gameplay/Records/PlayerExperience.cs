namespace Gloopvale;

/// <summary>An experience report; it has its channel and variable types, but nothing raises one.</summary>
public class PlayerExperience
{
    public float exp;
    public float expToNextLevel;
    public float addedExp;
    public int level;
}
