namespace Puddle.Animation;

/// <summary>What a <see cref="StateAnimator"/> is playing: the state, how far in, and how long one play lasts.</summary>
/// <param name="NormalizedTime">Plays so far: 0.5 is halfway through the first, 2.25 a quarter into the third.</param>
/// <param name="Length">Seconds one play of the state takes at its speed.</param>
public readonly record struct MotionStateInfo(string Name, int NameHash, float NormalizedTime, float Length, bool Loop)
{
    public bool IsName(string name) => Name == name;
}
