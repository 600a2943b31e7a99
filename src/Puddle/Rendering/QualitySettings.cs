namespace Puddle.Rendering;

/// <summary>
/// What a quality level buys: the shadow map's size (every size is filtered smooth, a smaller map only softens the
/// edges and costs less to draw), the instance budget of a view, and the gloss and rim effects.
/// </summary>
public sealed record QualitySettings(
    QualityLevel Level,
    int ShadowMapSize,
    int MaxInstances,
    bool Effects)
{
    public static readonly QualitySettings Low = new(QualityLevel.Low, 512, 1500, false);
    public static readonly QualitySettings Medium = new(QualityLevel.Medium, 1024, 4000, true);
    public static readonly QualitySettings High = new(QualityLevel.High, 2048, 10000, true);

    public static QualitySettings For(QualityLevel level) => level switch
    {
        QualityLevel.Low => Low,
        QualityLevel.Medium => Medium,
        _ => High,
    };
}
