namespace Puddle.UI.Layout;

/// <summary>What a content fitter sizes its rect to on one axis.</summary>
public enum FitMode
{
    /// <summary>Leaves the axis alone.</summary>
    Unconstrained,

    MinSize,

    PreferredSize,
}
