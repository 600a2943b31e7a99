using Vessik;
using Vessik.Service;

namespace Gloopvale;

public sealed partial class ABTestManager
{
    /// <summary>One test: its remote key, whether the remote value is used, the value in force and the built-in one.</summary>
    [Serializable]
    public class ABTest<T> : IABTest
    {
        public string firebaseKey = "";
        public bool enable;
        public T? Value;
        public T? DefaultValue;

        /// <summary>Set once a remote value has been taken.</summary>
        public bool fetched;

        public bool Enable => enable;

        /// <summary>When enabled, the value starts from the built-in one.</summary>
        public void Init()
        {
            if (enable)
            {
                Value = DefaultValue;
            }
        }

        /// <summary>
        /// When enabled, takes the remote value. A record type that gets no record (empty or unreadable text) keeps
        /// the built-in value, with a log line: every reader counts on a record. A number reads 0 then.
        /// </summary>
        public void Fetch()
        {
            if (!enable)
            {
                return;
            }

            var remote = VFirebaseRemote.GetGenericValue<T>(firebaseKey);
            if (remote is null)
            {
                Debug.LogWarning("AB test " + firebaseKey + ": no usable remote value, keeping the default.");
                Value = DefaultValue;
                return;
            }

            Value = remote;
            fetched = true;
        }

        /// <summary>Back to the built-in value, enabled or not.</summary>
        public void ResetDefaults() => Value = DefaultValue;

        /// <summary>The remote value once one was taken, else the built-in one.</summary>
        public T? GetGuaranteedValue() => fetched ? Value : DefaultValue;

        /// <summary>Sets the built-in value from JSON text (empty or unreadable text gives the type's empty value).</summary>
        public void ImportDefaultFromString(string? text) => DefaultValue = VFirebaseRemote.GetReturnValue<T>(text);
    }
}
