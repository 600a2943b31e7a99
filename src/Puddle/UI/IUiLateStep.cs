namespace Puddle.UI;

/// <summary>A component the UI module steps after layout each frame (scroll views settle and report here).</summary>
public interface IUiLateStep
{
    void LateStep();
}
