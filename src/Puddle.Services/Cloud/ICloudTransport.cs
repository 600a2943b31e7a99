using Puddle.Net;

namespace Puddle.Services.Cloud;

/// <summary>The game back end's transport: requests to paths under one configured base address.</summary>
public interface ICloudTransport
{
    /// <summary>False when no usable base address is set: every request then fails at once, quietly.</summary>
    bool IsConfigured { get; }

    Task<HttpResult> GetAsync(string path, TimeSpan timeout);

    Task<HttpResult> PostAsync(string path, string jsonBody, TimeSpan timeout);

    Task<HttpResult> DeleteAsync(string path, TimeSpan timeout);
}
