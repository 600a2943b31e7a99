namespace Vessik.UI;

/// <summary>An arranger that places its children at once or animates them there.</summary>
public interface IAligned
{
    /// <summary>Places every child at its target at once.</summary>
    void Align();

    /// <summary>Animates the children to their targets, then calls <paramref name="onFinish"/>.</summary>
    void AlignByTweener(Action? onFinish);
}
