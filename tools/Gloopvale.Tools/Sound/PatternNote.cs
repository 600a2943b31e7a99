namespace Gloopvale.Tools.Sound;

/// <summary>One note of a pattern: where it starts and how long it lasts in steps, and its MIDI note number.</summary>
public readonly record struct PatternNote(int Step, int Note, int Steps);
