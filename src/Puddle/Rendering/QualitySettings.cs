namespace Puddle.Rendering;

/// <summary>
/// What a quality level buys: the shadow map's size (every size is filtered smooth, a smaller map only softens the
/// edges and costs less to draw) and how many texels its filter spreads over, the instance budget of a view, and the
/// gloss and rim effects.
/// </summary>
public sealed record QualitySettings(
    QualityLevel Level,
    int ShadowMapSize,
    int MaxInstances,
    bool Effects)
{
    public static readonly QualitySettings Low = new(QualityLevel.Low, 512, 1500, false) { ShadowSpread = 1.25f };
    public static readonly QualitySettings Medium = new(QualityLevel.Medium, 1024, 4000, true) { ShadowSpread = 1.5f };
    public static readonly QualitySettings High = new(QualityLevel.High, 2048, 10000, true) { ShadowSpread = 1.5f };

    /// <summary>
    /// Map texels the shadow filter's smooth kernel is stretched over (1: the four nearest each way). Wider blurs the
    /// map's stair along an edge into a straight slope, at the square of the taps.
    /// </summary>
    public float ShadowSpread { get; init; } = 1f;

    public static QualitySettings For(QualityLevel level) => level switch
    {
        QualityLevel.Low => Low,
        QualityLevel.Medium => Medium,
        _ => High,
    };
}
