namespace Puddle.Logging;

/// <summary>Puts back the log filter that was in force when it was made; disposing it again does nothing.</summary>
internal sealed class LogFilterScope(LogLevel previous) : IDisposable
{
    private bool _disposed;

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Log.Filter = previous;
    }
}
