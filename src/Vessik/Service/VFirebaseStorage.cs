/*
 * Answers storage calls without touching any storage: nothing is read, sent or kept, and the class
 * holds no state, so calls may come in any order. The callback methods invoke their callback on
 * the caller's thread before they return. The coroutine methods instead return an enumerator that
 * ends on its first step and leaves the callback uncalled.
 */
using System.Collections;

namespace Vessik.Service;

/// <summary>Cloud file storage: left out of this build, every operation completes at once with its failure result.</summary>
public static class VFirebaseStorage
{
    /// <summary>
    /// Constant, so Init does not change it, and a loop waiting for true would not end.
    /// </summary>
    public static bool Initialized => false;

    public static void Init()
    {
    }

    public static void CancelOperation()
    {
    }

    /// <summary>
    /// The callback runs inside this call, so whatever it reads must be set beforehand; a null
    /// callback is skipped.
    /// </summary>
    public static void Delete(Action<bool>? callback, SavedFileDefinition definition) => callback?.Invoke(false);

    public static void UploadStream(string data, Action<bool>? callback, SavedFileDefinition definition) => callback?.Invoke(false);

    public static void UploadFromFile(Action<bool>? callback, string sourcePath, SavedFileDefinition definition) => callback?.Invoke(false);

    public static void UploadBytes(string data, Action<bool>? callback, SavedFileDefinition definition) => callback?.Invoke(false);

    /// <summary>
    /// The task handed over has completed without a fault, so a WaitForTaskStorage on it is done at
    /// its first check and logs nothing.
    /// </summary>
    public static void DownloadStream(Action<Task, string>? callback, SavedFileDefinition definition) => callback?.Invoke(Task.CompletedTask, "");

    public static void DownloadToFile(Action<Task, string>? callback, string outputPath, SavedFileDefinition definition) => callback?.Invoke(Task.CompletedTask, "");

    public static void DownloadBytes(Action<Task, string>? callback, SavedFileDefinition definition) => callback?.Invoke(Task.CompletedTask, "");

    /// <summary>Only the failure callback is ever called.</summary>
    public static void DownloadFile(SavedFileDefinition definition, Action<string>? onFound, Action? onNotFound, Action? onFailed) => onFailed?.Invoke();

    public static IEnumerator DeleteWithCoroutine(Action<bool>? callback, SavedFileDefinition definition)
    {
        // Makes the method an iterator; without it the body would have to return an enumerator
        // itself.
        yield break;
    }

    public static IEnumerator UploadStreamWithCoroutine(string data, Action<bool>? callback, SavedFileDefinition definition)
    {
        yield break;
    }

    public static IEnumerator UploadFromFileWithCoroutine(Action<bool>? callback, string sourcePath, SavedFileDefinition definition)
    {
        yield break;
    }

    public static IEnumerator DownloadToFileWithCoroutine(Action<Task, string>? callback, string outputPath, SavedFileDefinition definition)
    {
        yield break;
    }

    public static IEnumerator DownloadStreamWithCoroutine(Action<Task, string>? callback, SavedFileDefinition definition)
    {
        yield break;
    }

    public static IEnumerator UploadBytesWithCoroutine(string data, Action<bool>? callback, SavedFileDefinition definition)
    {
        yield break;
    }

    /// <summary>
    /// Unlike DownloadBytes, this delivers no task or text, so code after the wait cannot rely on
    /// the callback having run.
    /// </summary>
    public static IEnumerator DownloadBytesWithCoroutine(Action<Task, string>? callback, SavedFileDefinition definition)
    {
        yield break;
    }
}
