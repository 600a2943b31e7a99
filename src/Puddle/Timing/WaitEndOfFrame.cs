namespace Puddle.Timing;

/// <summary>Resumes a routine at the end of the current frame.</summary>
public sealed class WaitEndOfFrame;
