using Puddle.Logging;
using Puddle.Net;

namespace Puddle.Services.Cloud;

/// <summary>
/// Talks to the back end at a base address from the settings, over https only. With no address set, every call
/// gives its failure result at once and logs nothing; an address that is not https is refused once, in the log.
/// </summary>
public sealed class CloudTransport : ICloudTransport
{
    /// <summary>The error text of a request made with no back end configured.</summary>
    public const string NotConfigured = "no back end is configured";

    private static readonly Task<HttpResult> Unconfigured = Task.FromResult(new HttpResult(0, "", NotConfigured));

    private readonly HttpService m_http;
    private readonly Uri? m_base;

    public CloudTransport(HttpService http, string? baseAddress)
    {
        m_http = http;
        if (string.IsNullOrWhiteSpace(baseAddress))
        {
            return;
        }

        if (Uri.TryCreate(baseAddress.TrimEnd('/') + "/", UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps)
        {
            m_base = uri;
        }
        else
        {
            Log.Warning("the cloud base address is not an https address; the back end stays off");
        }
    }

    public bool IsConfigured => m_base is not null;

    public Task<HttpResult> GetAsync(string path, TimeSpan timeout) =>
        m_base is null ? Unconfigured : m_http.GetAsync(Resolve(path), timeout);

    public Task<HttpResult> PostAsync(string path, string jsonBody, TimeSpan timeout) =>
        m_base is null ? Unconfigured : m_http.PostAsync(Resolve(path), jsonBody, "application/json", timeout);

    public Task<HttpResult> DeleteAsync(string path, TimeSpan timeout) =>
        m_base is null ? Unconfigured : m_http.DeleteAsync(Resolve(path), timeout);

    /// <summary>Joins a relative path (its parts already escaped by the caller) to the base address.</summary>
    private string Resolve(string path) => new Uri(m_base!, path.TrimStart('/')).AbsoluteUri;
}
