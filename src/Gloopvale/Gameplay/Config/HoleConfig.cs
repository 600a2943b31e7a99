using Puddle.Scenes;

namespace Gloopvale;

/// <summary>
/// The slime's growth table: experience needed per level (ordinary and coin levels), speed, size and camera distance
/// by level. Every table holds one entry for each level from 1 to <see cref="MaxLevel"/>.
/// </summary>
public class HoleConfig : Asset
{
    /// <summary>The highest level a slime reaches.</summary>
    public const int MaxLevel = 20;

    /// <summary>Experience needed to leave level L, at index L-1, on ordinary levels.</summary>
    public int[] RequiredXpPerLevel = [];

    /// <summary>The same on coin levels.</summary>
    public int[] RequiredXpPerLevelCoins = [];
    public float BaseSpeed;
    public float SpeedIncreasePerLevel;

    /// <summary>Speed factor while the slime rolls.</summary>
    public float speedUpMultiplier = 1f;
    public float BaseSize;

    /// <summary>Size added per level above 1, halved by the scale formula.</summary>
    public float SizeIncreasePerLevel;

    /// <summary>Not read by the slime.</summary>
    public int EnlargeAdditionalLevel;

    /// <summary>Speed taken off at level L, at index L-1.</summary>
    public List<float> EaseMechanicProgressiveCoef = [];
    public float BaseCameraDistance;
    public float CameraDistanceIncreasePerLevel;

    /// <summary>Experience needed to leave a level.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The level is outside the table.</exception>
    public int GetRequiredXp(int level, bool isCoinLevel)
    {
        var table = isCoinLevel ? RequiredXpPerLevelCoins : RequiredXpPerLevel;
        if (level < 1 || level > table.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(level), level, "outside the growth table");
        }

        return table[level - 1];
    }

    /// <summary>Top speed at a size level.</summary>
    public float SpeedAt(int level) => (BaseSpeed + (SpeedIncreasePerLevel * (level - 1)) - EaseMechanicProgressiveCoef[level - 1]) * 1.8f;

    /// <summary>The slime's uniform scale at a size level.</summary>
    public float ScaleAt(int level) => (BaseSize + (SizeIncreasePerLevel * (level - 1) * 0.5f)) * 0.25f;

    /// <summary>The camera's distance at a size level.</summary>
    public float CameraDistanceAt(int level) => BaseCameraDistance + (CameraDistanceIncreasePerLevel * (level - 1));

    /// <summary>What is wrong with the table, one line each; empty when it is sound.</summary>
    public List<string> Problems()
    {
        var problems = new List<string>();
        Check(nameof(RequiredXpPerLevel), RequiredXpPerLevel.Length, RequiredXpPerLevel.Any(x => x <= 0));
        Check(nameof(RequiredXpPerLevelCoins), RequiredXpPerLevelCoins.Length, RequiredXpPerLevelCoins.Any(x => x <= 0));
        Check(nameof(EaseMechanicProgressiveCoef), EaseMechanicProgressiveCoef.Count, EaseMechanicProgressiveCoef.Any(x => x < 0f));
        if (problems.Count == 0)
        {
            for (var level = 1; level <= MaxLevel; level++)
            {
                if (SpeedAt(level) <= 0f || ScaleAt(level) <= 0f || CameraDistanceAt(level) <= 0f)
                {
                    problems.Add($"level {level} has no positive speed, size or camera distance");
                }
            }
        }

        return problems;

        void Check(string name, int count, bool bad)
        {
            if (count != MaxLevel)
            {
                problems.Add($"{name} has {count} entries, not {MaxLevel}");
            }
            else if (bad)
            {
                problems.Add($"{name} holds a value that is not positive");
            }
        }
    }
}
