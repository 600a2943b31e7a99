namespace Gloopvale;

/// <summary>The slime's experience toward its next level.</summary>
public class ExpPair(float exp, float expToNextLevel)
{
    public float exp = exp;
    public float expToNextLevel = expToNextLevel;
}
