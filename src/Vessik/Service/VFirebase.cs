namespace Vessik.Service;

/// <summary>The mobile backend's start-up state, as far as the framework's other services read it.</summary>
public static class VFirebase
{
    /// <summary>
    /// True once the backend's dependency check has reported its dependencies available, false before and after a
    /// check that reported anything else.
    /// </summary>
    public static bool Initialized { get; set; }
}
