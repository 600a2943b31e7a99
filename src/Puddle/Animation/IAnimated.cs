namespace Puddle.Animation;

/// <summary>A component the animation module steps each frame while it is enabled.</summary>
internal interface IAnimated
{
    bool Unscaled { get; }

    void Step(float seconds);
}
