using Puddle.Maths;

namespace Gloopvale.Theme;

/// <summary>How a button style looks: its face sprite, the outline of its text, and the icon it shows unless told otherwise.</summary>
public sealed record ButtonLook(string Face, Color TextOutline, string? Icon);
