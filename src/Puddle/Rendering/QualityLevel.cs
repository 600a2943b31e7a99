namespace Puddle.Rendering;

/// <summary>The three graphics quality levels, lowest first.</summary>
public enum QualityLevel
{
    Low,
    Medium,
    High,
}
