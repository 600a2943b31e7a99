namespace Puddle.Animation;

/// <summary>A named moment of a clip, told to the animator's listeners when the clip's time passes it.</summary>
public sealed record ClipEvent(float Time, string Name, string Argument = "");
