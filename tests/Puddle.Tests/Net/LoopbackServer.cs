/*
 * Serves HTTP to the tests from inside the test process. The constructor picks a port, starts
 * listening and launches an accept loop; the loop hands each request to its own task, which reads
 * the body, calls the test's handler and writes the reply. Dispose closes the listener, which is
 * what ends the loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Puddle.Tests.Net;

/// <summary>A tiny HTTP server on 127.0.0.1 and a free port, answering each request with the test's handler.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener m_listener = new();
    private readonly Func<HttpListenerRequest, string, Task<(int Status, string Body)>> m_answer;
    private readonly Task m_serving;

    public LoopbackServer(Func<HttpListenerRequest, string, Task<(int Status, string Body)>> answer)
    {
        m_answer = answer;
        Address = $"http://127.0.0.1:{FreePort()}/";
        // HttpListener accepts only prefixes that end in a slash.
        m_listener.Prefixes.Add(Address);
        // Must come before the loop is launched, because the loop leaves at once if the listener
        // is not listening.
        m_listener.Start();
        m_serving = Task.Run(ServeAsync);
    }

    /// <summary>The server's base address, ending in a slash.</summary>
    public string Address { get; }

    /// <summary>A port nobody listens on, for refused connections.</summary>
    public static int FreePort()
    {
        // Port 0 lets the system choose. The real number is known only after Start, and the probe
        // is closed on return, so the port is free again for the caller.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    public void Dispose()
    {
        // Closing makes the pending GetContextAsync throw, and the loop takes that as its signal
        // to return. The wait covers the loop only, not handlers still running.
        m_listener.Close();
        m_serving.Wait(TimeSpan.FromSeconds(5));
    }

    private async Task ServeAsync()
    {
        while (m_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await m_listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            // Not awaited, so a stalled handler does not hold up the next request.
            _ = Task.Run(() => AnswerAsync(context));
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        try
        {
            using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
            var body = await reader.ReadToEndAsync();
            var (status, reply) = await m_answer(context.Request, body);
            var bytes = Encoding.UTF8.GetBytes(reply);
            context.Response.StatusCode = status;
            context.Response.ContentType = "text/plain; charset=utf-8";
            // Counts encoded bytes, not characters, and must be set before the body is written.
            context.Response.ContentLength64 = bytes.Length;
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or IOException)
        {
            // The client gave up (a time-out test) or the server is closing.
        }
    }
}
