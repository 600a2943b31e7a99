namespace Puddle.Platform;

/// <summary>Which addresses may go to the system's browser: absolute http and https ones only.</summary>
public static class LinkPolicy
{
    public static bool IsOpenable(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host);
}
