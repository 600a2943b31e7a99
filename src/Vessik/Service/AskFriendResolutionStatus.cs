namespace Vessik.Service;

/// <summary>The answer to the friends-list permission request: the store screen's status, or that nobody is signed in.</summary>
public enum AskFriendResolutionStatus
{
    Valid = 1,
    InternalError = -2,
    NotAuthorized = -3,
    VersionUpdateRequired = -4,
    Timeout = -5,
    UserClosedUI = -6,
    UiBusy = -12,
    NetworkError = -20,
    NotInitialized = -30,
}
