namespace Puddle.Services.GameServices;

/// <summary>Why a step of the in-app review failed; <see cref="NoError"/> when it worked.</summary>
public enum ReviewError
{
    NoError,
    PlayStoreNotFound,
    ErrorRequestingFlow,
    ErrorLaunchingFlow,
}
