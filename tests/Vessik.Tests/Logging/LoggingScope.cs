namespace Vessik.Tests;

/// <summary>Switches the framework's logging on for a block and off again after it.</summary>
public sealed class LoggingScope : IDisposable
{
    public LoggingScope() => Debug.Enabled = true;

    public void Dispose() => Debug.Enabled = false;
}
