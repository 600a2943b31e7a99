namespace Puddle.Services.GameServices;

/// <summary>How a request on the saved games ended.</summary>
public enum SavedGameStatus
{
    Success = 1,
    InternalError = -1,
    AuthenticationError = -2,
    TimeoutError = -3,
    BadInputError = -4,
}
