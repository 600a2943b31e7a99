using System.Globalization;
using System.Net.Http.Headers;
using System.Net.NetworkInformation;
using System.Text;

namespace Puddle.Net;

/// <summary>
/// The HTTP client: requests with a time-out that come back as an <see cref="HttpResult"/>, never as an exception,
/// and resume on the caller's synchronisation context (the main loop). With no address set for the time or location
/// endpoint, that endpoint is answered here from the machine's clock and region.
/// </summary>
public sealed class HttpService : IDisposable
{
    private readonly HttpClient m_client;
    private readonly TimeProvider m_time;
    private readonly string m_country;

    /// <param name="endpoints">The time and location addresses; null answers both locally.</param>
    /// <param name="time">The clock and time zone of the local answers.</param>
    /// <param name="handler">The transport; null uses the system's.</param>
    public HttpService(EndpointSettings? endpoints = null, TimeProvider? time = null, HttpMessageHandler? handler = null)
    {
        Endpoints = endpoints ?? EndpointSettings.Local;
        m_time = time ?? TimeProvider.System;
        m_country = LocalAnswers.MachineCountry();
        m_client = new HttpClient(handler ?? new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(5) })
        {
            // Each request has its own time-out.
            Timeout = Timeout.InfiniteTimeSpan,
        };
    }

    public EndpointSettings Endpoints { get; }

    /// <summary>
    /// How the network is reached. While an endpoint is answered locally the game counts as online, so this reports
    /// the local area network; otherwise it reports whether any network interface is up.
    /// </summary>
    public NetworkReachability Reachability =>
        Endpoints.TimeIsLocal || Endpoints.LocationIsLocal || NetworkInterface.GetIsNetworkAvailable()
            ? NetworkReachability.ViaLocalArea
            : NetworkReachability.NotReachable;

    /// <param name="timeout">Zero, negative or infinite means no time-out.</param>
    public Task<HttpResult> GetAsync(string url, TimeSpan timeout) => SendAsync(HttpMethod.Get, url, null, timeout);

    public Task<HttpResult> PostAsync(string url, string body, string contentType, TimeSpan timeout)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (!MediaTypeHeaderValue.TryParse(contentType, out var mediaType))
        {
            return AnswerLaterAsync(HttpResult.Failure($"\"{contentType}\" is not a content type"));
        }

        mediaType.CharSet ??= "utf-8";
        var content = new StringContent(body, Encoding.UTF8);
        content.Headers.ContentType = mediaType;
        return SendAsync(HttpMethod.Post, url, content, timeout);
    }

    public Task<HttpResult> DeleteAsync(string url, TimeSpan timeout) => SendAsync(HttpMethod.Delete, url, null, timeout);

    /// <summary>The time endpoint: the Unix time in whole seconds as a decimal integer, status 200.</summary>
    public Task<HttpResult> GetTimeAsync(TimeSpan timeout) =>
        Endpoints.TimeIsLocal
            ? AnswerLaterAsync(new HttpResult(200, LocalAnswers.Time(m_time), null))
            : GetAsync(Endpoints.TimeAddress, timeout);

    /// <summary>The location endpoint: a JSON object with ip, city, region, country (two letters) and timezone.</summary>
    public Task<HttpResult> GetLocationAsync(TimeSpan timeout) =>
        Endpoints.LocationIsLocal
            ? AnswerLaterAsync(new HttpResult(200, LocalAnswers.Location(m_time, m_country), null))
            : GetAsync(Endpoints.LocationAddress, timeout);

    public void Dispose() => m_client.Dispose();

    /// <summary>A local answer still arrives later, on the caller's context, as a network one would.</summary>
    private static async Task<HttpResult> AnswerLaterAsync(HttpResult result)
    {
        await Task.Yield();
        return result;
    }

    private async Task<HttpResult> SendAsync(HttpMethod method, string url, HttpContent? content, TimeSpan timeout)
    {
        using var owned = content;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            return await AnswerLaterAsync(HttpResult.Failure($"\"{url}\" is not an http or https address"));
        }

        using var expiry = timeout > TimeSpan.Zero && timeout != Timeout.InfiniteTimeSpan
            ? new CancellationTokenSource(timeout)
            : new CancellationTokenSource();
        try
        {
            using var request = new HttpRequestMessage(method, uri) { Content = content };

            // The work runs off the main loop; the caller's own await brings the result back onto it.
            using var response = await m_client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, expiry.Token).ConfigureAwait(false);
            var body = await response.Content.ReadAsStringAsync(expiry.Token).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            var error = response.IsSuccessStatusCode ? null : $"HTTP {status} {response.ReasonPhrase}".TrimEnd();
            return new HttpResult(status, body, error);
        }
        catch (OperationCanceledException) when (expiry.IsCancellationRequested)
        {
            return HttpResult.Failure(string.Create(CultureInfo.InvariantCulture, $"{method} {uri} timed out after {timeout.TotalSeconds:0.###} s"));
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException or OperationCanceledException)
        {
            return HttpResult.Failure($"{method} {uri} failed: {e.Message}");
        }
    }
}
