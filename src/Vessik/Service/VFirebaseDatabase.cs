using System.Collections;

namespace Vessik.Service;

/// <summary>The realtime database: left out of this build, every read and write fails at once.</summary>
public static class VFirebaseDatabase
{
    public static bool Initialized => false;

    public static void Init()
    {
    }

    /// <summary>Never calls back: without the database there is no connection to report.</summary>
    public static void CheckOnline(Action<bool>? onConnected)
    {
    }

    public static void GetData(VDatabaseReference reference, Action<string, bool>? callback) => callback?.Invoke("", false);

    /// <summary>Calls back at once; the routine it gives has nothing left to do.</summary>
    public static IEnumerator GetDataWithCoroutine(VDatabaseReference reference, Action<string, bool>? callback)
    {
        callback?.Invoke("", false);
        return Enumerable.Empty<object>().GetEnumerator();
    }

    public static void SetData(VDatabaseReference reference, string data, Action<bool>? callback) => callback?.Invoke(false);

    /// <summary>Calls back at once; the routine it gives has nothing left to do.</summary>
    public static IEnumerator SetDataWithCoroutine(VDatabaseReference reference, string data, Action<bool>? callback)
    {
        callback?.Invoke(false);
        return Enumerable.Empty<object>().GetEnumerator();
    }

    public static void RemoveData(VDatabaseReference reference, Action<bool>? callback) => callback?.Invoke(false);
}
