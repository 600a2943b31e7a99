namespace Puddle.Rendering;

/// <summary>What a quality level buys: shadow map size and softness, the instance budget, and effects.</summary>
public sealed record QualitySettings(
    QualityLevel Level,
    int ShadowMapSize,
    int ShadowSoftness,
    int MaxInstances,
    bool Effects)
{
    public static readonly QualitySettings Low = new(QualityLevel.Low, 512, 1, 1500, false);
    public static readonly QualitySettings Medium = new(QualityLevel.Medium, 1024, 1, 4000, true);
    public static readonly QualitySettings High = new(QualityLevel.High, 2048, 2, 10000, true);

    public static QualitySettings For(QualityLevel level) => level switch
    {
        QualityLevel.Low => Low,
        QualityLevel.Medium => Medium,
        _ => High,
    };
}
