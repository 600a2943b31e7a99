namespace Gloopvale;

public sealed partial class ABTestManager
{
    /// <summary>How the manager drives a test of any value type.</summary>
    public interface IABTest
    {
        void Init();

        void Fetch();

        void ResetDefaults();

        bool Enable { get; }
    }
}
