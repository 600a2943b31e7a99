namespace Vessik.Service;

/// <summary>Cloud file storage: left out of this build, every operation completes at once with its failure result.</summary>
public static class VFirebaseStorage
{
    public static bool Initialized => false;

    public static void Init()
    {
    }
}
