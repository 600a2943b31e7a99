namespace Puddle.Rendering;

/// <summary>
/// What a quality level buys: the shadow map's size, its softness (taps a side of each shadow lookup, each one a
/// comparison blended across four texels, so every level's edges are smooth: a smaller map only blurs them more),
/// the instance budget of a view, and the gloss and rim effects.
/// </summary>
public sealed record QualitySettings(
    QualityLevel Level,
    int ShadowMapSize,
    int ShadowSoftness,
    int MaxInstances,
    bool Effects)
{
    public static readonly QualitySettings Low = new(QualityLevel.Low, 512, 2, 1500, false);
    public static readonly QualitySettings Medium = new(QualityLevel.Medium, 1024, 2, 4000, true);
    public static readonly QualitySettings High = new(QualityLevel.High, 2048, 3, 10000, true);

    public static QualitySettings For(QualityLevel level) => level switch
    {
        QualityLevel.Low => Low,
        QualityLevel.Medium => Medium,
        _ => High,
    };
}
