namespace Puddle.Services.GameServices;

/// <summary>How a screen of the store's game services ended; the numbers are the store's own.</summary>
public enum UiStatus
{
    Valid = 1,
    InternalError = -2,
    NotAuthorized = -3,
    VersionUpdateRequired = -4,
    Timeout = -5,
    UserClosedUI = -6,
    UiBusy = -12,
    NetworkError = -20,

    /// <summary>Nobody is signed in to the game services.</summary>
    NotSignedIn = -100,
}
