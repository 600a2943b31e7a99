namespace Puddle.Logging;

/// <summary>Puts back the log filter that was in force when it was made; disposing it again does nothing.</summary>
internal sealed class LogFilterScope(LogLevel previous) : IDisposable
{
    private bool m_disposed;

    public void Dispose()
    {
        if (m_disposed)
        {
            return;
        }

        m_disposed = true;
        Log.Filter = previous;
    }
}
