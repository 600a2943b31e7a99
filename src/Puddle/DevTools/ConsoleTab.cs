namespace Puddle.DevTools;

/// <summary>The console's two tabs.</summary>
public enum ConsoleTab
{
    Log,
    Options,
}
