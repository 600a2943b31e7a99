namespace Puddle.DevTools;

/// <summary>How the console shows an option: a switch, a number field, a read-only text or a button.</summary>
public enum ConsoleOptionKind
{
    Toggle,
    Number,
    Text,
    Action,
}
