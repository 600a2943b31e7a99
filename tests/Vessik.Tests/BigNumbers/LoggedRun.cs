using Puddle.Testing;

namespace Vessik.Tests.BigNumbers;

/// <summary>A headless engine with the framework's logging on, so that a test can read the error lines.</summary>
public sealed class LoggedRun : IDisposable
{
    private readonly HeadlessHost m_host = HeadlessHost.Start();

    public LoggedRun() => Debug.Enabled = true;

    public bool Logged(string text) => m_host.Logs.Contains(text);

    public void Dispose()
    {
        Debug.Enabled = false;
        m_host.Dispose();
    }
}
