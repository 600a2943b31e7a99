/*
 * Runs a small HTTP server inside the test process. The constructor finds a free port and starts a
 * background loop that counts each request and answers it with the current reply. The test thread
 * changes the reply and reads the count under the same lock the loop uses. Closing the listener
 * ends the loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vessik.Tests.Web;

/// <summary>A local HTTP server on 127.0.0.1 that answers every request with the reply the test has set.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener m_listener = new();
    private readonly object m_gate = new();
    private (int Status, string Body) m_reply = (200, "");
    private int m_requests;

    public LoopbackServer()
    {
        // Port 0 lets the system pick a free port; the probe must let go of it before the listener
        // can bind it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Address = $"http://127.0.0.1:{port}/";
        m_listener.Prefixes.Add(Address);
        m_listener.Start();
        _ = ServeAsync();
    }

    public string Address { get; }

    public int Requests
    {
        get
        {
            lock (m_gate)
            {
                return m_requests;
            }
        }
    }

    public void Reply(int status, string body)
    {
        lock (m_gate)
        {
            m_reply = (status, body);
        }
    }

    public void Dispose() => m_listener.Close();

    private async Task ServeAsync()
    {
        while (m_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await m_listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Closing the listener makes the pending wait throw, which is the normal way out.
                return;
            }

            (int Status, string Body) reply;
            lock (m_gate)
            {
                // The count rises before the answer is sent, so a test that sees it cannot assume
                // the client has its reply.
                m_requests++;
                reply = m_reply;
            }

            var bytes = Encoding.UTF8.GetBytes(reply.Body);
            context.Response.StatusCode = reply.Status;
            // The length is in bytes, which exceeds the character count for non-ASCII text.
            context.Response.ContentLength64 = bytes.Length;
            await context.Response.OutputStream.WriteAsync(bytes).ConfigureAwait(false);
            context.Response.Close();
        }
    }
}
