namespace Gloopvale.Tools.Sound;

/// <summary>One sound file of the game: its name (the file name without ".wav") and how it is made.</summary>
public sealed record SoundClip(string Name, Func<SampleBuffer> Build);
