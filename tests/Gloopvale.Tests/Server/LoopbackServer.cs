using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Gloopvale.Tests.Server;

/// <summary>A small HTTP server on 127.0.0.1 and a free port, answering each request by the test's rule and recording it.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener m_listener = new();
    private readonly ConcurrentQueue<Request> m_requests = new();
    private readonly CancellationTokenSource m_stop = new();
    private readonly Lock m_gate = new();
    private readonly List<Task> m_answers = [];
    private bool m_stopping;

    public LoopbackServer()
    {
        var port = FreePort();
        BaseAddress = $"http://127.0.0.1:{port}/";
        m_listener.Prefixes.Add(BaseAddress);
        m_listener.Start();
        _ = Task.Run(ServeAsync);
    }

    /// <summary>One request as it arrived: method, path with query as sent, body and content type.</summary>
    public sealed record Request(string Method, string Path, string Body, string? ContentType);

    /// <summary>The answer to a request: status, body, and how long to wait before answering.</summary>
    public sealed record Answer(int Status, string Body, TimeSpan Delay = default);

    public string BaseAddress { get; }

    /// <summary>How requests are answered; 200 with an empty body unless the test says otherwise.</summary>
    public Func<Request, Answer> Respond { get; set; } = _ => new Answer(200, "");

    public IReadOnlyList<Request> Requests => [.. m_requests];

    /// <summary>Cuts the answers' delays short, waits for the answers being written, then closes the listener.</summary>
    public void Dispose()
    {
        Task[] answers;
        lock (m_gate)
        {
            m_stopping = true;
            answers = [.. m_answers];
        }

        m_stop.Cancel();
        Task.WaitAll(answers, TimeSpan.FromSeconds(10));
        m_listener.Close();
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task ServeAsync()
    {
        while (!m_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await m_listener.GetContextAsync();
            }
            catch (Exception) when (m_stop.IsCancellationRequested)
            {
                return;
            }

            lock (m_gate)
            {
                if (m_stopping)
                {
                    context.Response.Abort();
                    return;
                }

                m_answers.RemoveAll(static a => a.IsCompleted);
                m_answers.Add(Task.Run(() => AnswerAsync(context)));
            }
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        try
        {
            using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
            var request = new Request(context.Request.HttpMethod, context.Request.RawUrl ?? "", await reader.ReadToEndAsync(), context.Request.ContentType);
            m_requests.Enqueue(request);
            var answer = Respond(request);
            if (answer.Delay > TimeSpan.Zero)
            {
                // A blocking wait on a pool thread of the server's own: the main loop's clocks play no part here.
                // Stopping ends the wait, and the answer is written at once.
                m_stop.Token.WaitHandle.WaitOne(answer.Delay);
            }

            var bytes = Encoding.UTF8.GetBytes(answer.Body);
            context.Response.StatusCode = answer.Status;
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
        catch (Exception)
        {
            // The client gave up or the server is stopping: nobody reads this answer.
        }
    }
}
