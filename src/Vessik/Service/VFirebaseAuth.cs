/*
 * Holds no state and reads no argument, so calls may come in any order and none changes what the
 * two flags answer. A completed task means only that the call returned, not that an account was
 * signed in, linked or deleted.
 */
namespace Vessik.Service;

/// <summary>Sign-in: left out of this build, so nobody is signed in and every operation completes at once.</summary>
public static class VFirebaseAuth
{
    public static bool Initialized => false;

    /// <summary>
    /// Stays false after a sign-in call too, so callers must read this, not the task's completion,
    /// to learn whether a player is signed in.
    /// </summary>
    public static bool Authenticated => false;

    public static void Init()
    {
    }

    public static void LogUserInfo()
    {
    }

    public static void SignOut()
    {
    }

    public static void ReloadUser()
    {
    }

    public static void GetUserToken()
    {
    }

    public static Task DeleteUserAsync() => Task.CompletedTask;

    public static Task SigninAnonymouslyAsync() => Task.CompletedTask;

    public static Task SignInWithCustomTokenAsync(string token) => Task.CompletedTask;

    public static Task SigninWithEmailAsync(bool signInAndFetchProfile, string email, string password) => Task.CompletedTask;

    public static Task SigninWithEmailCredentialAsync(bool signInAndFetchProfile, string email, string password) => Task.CompletedTask;

    public static Task LinkWithEmailCredentialAsync(bool signInAndFetchProfile, string email, string password) => Task.CompletedTask;

    public static Task ReauthenticateAsync(bool signInAndFetchProfile, string email, string password) => Task.CompletedTask;

    public static Task UnlinkEmailAsync(string email, string password) => Task.CompletedTask;
}
