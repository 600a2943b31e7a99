namespace Puddle.Net;

/// <summary>
/// The outcome of one HTTP request. A request that got no answer (time-out, unknown host, refused) has status 0;
/// an answer outside 2xx keeps its status and body. Either way <see cref="Error"/> says what went wrong.
/// </summary>
public sealed record HttpResult(int Status, string Body, string? Error)
{
    public bool IsSuccess => Error is null;

    internal static HttpResult Failure(string error) => new(0, "", error);
}
