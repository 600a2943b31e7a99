/*
 * Pins down the fixed answers of the VFirebase classes, and tests two small helpers,
 * SavedFileDefinition and WaitForTaskStorage. Most of the work is one table of operations, run by
 * a single theory that turns a return value or a list of callbacks into text and compares it. No
 * host or service set is started, so whatever an operation does has to be finished when it
 * returns.
 */
using System.Collections;
using Vessik.Service;

namespace Vessik.Tests.Service;

/// <summary>The services this build leaves out: each operation's fixed result, the callbacks it makes, and never more.</summary>
public sealed class LeftOutServicesTests
{
    /// <summary>
    /// Shared arguments for the table rows. Within this class the name File means this field and
    /// hides System.IO.File.
    /// </summary>
    private static readonly VDatabaseReference Where = new();
    private static readonly SavedFileDefinition File = new("root", "file", null);

    /// <summary>
    /// Each row has a label for the failure message, the operation and the expected text. A new row
    /// picks its wrapper by what is to be judged: Call for callbacks, Done for a plain task, Result
    /// for a task with a value. With Call, "none" means that the callback was not made.
    /// </summary>
    public static TheoryData<string, Func<List<string>, object?>, string> Results => new()
    {
        { "auth flags", _ => (VFirebaseAuth.Initialized, VFirebaseAuth.Authenticated), "(False, False)" },
        { "auth sign-in", _ => Done(VFirebaseAuth.SigninWithEmailAsync(true, "a@b", "pw")), "done" },
        { "auth unlink", _ => Done(VFirebaseAuth.UnlinkEmailAsync("a@b", "pw")), "done" },
        { "database flag", _ => VFirebaseDatabase.Initialized, "False" },
        { "database online", c => Call(() => VFirebaseDatabase.CheckOnline(ok => c.Add("online " + ok))), "none" },
        { "database get", c => Call(() => VFirebaseDatabase.GetData(Where, (t, ok) => c.Add($"'{t}' {ok}"))), "'' False" },
        { "database get routine", c => Call(() => VFirebaseDatabase.GetDataWithCoroutine(Where, (t, ok) => c.Add($"'{t}' {ok}"))), "'' False" },
        { "database set", c => Call(() => VFirebaseDatabase.SetData(Where, "x", ok => c.Add(ok.ToString()))), "False" },
        { "database remove", c => Call(() => VFirebaseDatabase.RemoveData(Where, ok => c.Add(ok.ToString()))), "False" },
        { "store identity", _ => Result(VFirebaseFirestore.LoadPlayerIdentityByEmailAsync("a@b")), "none" },
        { "store data", _ => Result(VFirebaseFirestore.LoadPlayerDataDoc()), "none" },
        { "store upload", _ => Result(VFirebaseFirestore.UploadPlayerDataAsync("id", "{}")), "False" },
        { "store upload identity", _ => Result(VFirebaseFirestore.UploadPlayerIdentityAsync("e", "f", "g", 3, "VN", 10, "i")), "False" },
        { "store find", _ => Result(VFirebaseFirestore.FindPlayerIdentityDocs("VN", 0, 1, 10)), "none" },
        { "storage flag", _ => VFirebaseStorage.Initialized, "False" },
        { "storage upload", c => Call(() => VFirebaseStorage.UploadBytes("x", ok => c.Add(ok.ToString()), File)), "False" },
        { "storage download", c => Call(() => VFirebaseStorage.DownloadBytes((t, s) => c.Add($"{t.IsCompletedSuccessfully} '{s}'"), File)), "True ''" },
        { "storage file", c => Call(() => VFirebaseStorage.DownloadFile(File, s => c.Add("found"), () => c.Add("not found"), () => c.Add("failed"))), "failed" },
        { "storage routine", c => Call(() => Drain(VFirebaseStorage.UploadBytesWithCoroutine("x", ok => c.Add(ok.ToString()), File))), "none" },
        { "storage none", _ => Call(() => VFirebaseStorage.Delete(null, File)), "none" },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void Every_operation_gives_its_fixed_result_at_once(string operation, Func<List<string>, object?> run, string expected)
    {
        var callbacks = new List<string>();
        var result = run(callbacks);
        // The marker from Call selects the callback list; anything else is judged by its own text.
        // Callbacks are joined with commas, so a second, unwanted one changes the text and fails
        // the row.
        var seen = result as string == CALLS ? (callbacks.Count == 0 ? "none" : string.Join(", ", callbacks)) : Text(result);
        Assert.True(expected == seen, $"{operation}: expected {expected}, got {seen}");
    }

    [Fact]
    public void Metadata_keeps_only_entries_with_a_key_and_a_value_joined_by_one_backslash()
    {
        // Entry b lacks a value and the third entry lacks a key, so only a and c remain. The
        // doubled backslash in the literal is a single character in the result.
        var metadata = new Dictionary<string, string> { ["a"] = "1", ["b"] = "", [""] = "3", ["c"] = "4" };
        Assert.Equal("a=1\\c=4", SavedFileDefinition.BuildMetaData(metadata));
        Assert.Equal("", SavedFileDefinition.BuildMetaData(new Dictionary<string, string>()));
        Assert.Equal("a=1\\c=4", new SavedFileDefinition("R", "F", metadata).metaData);
        Assert.Equal("B/R/F", new SavedFileDefinition("R", "F", metadata).GetStorageLocation("B"));
    }

    [Fact]
    public void A_storage_wait_holds_while_its_task_runs_and_ends_on_a_failure()
    {
        // The source lets the test decide when the task ends. A faulted task counts as ended, so
        // the wait is released and does not hang on a failure.
        var pending = new TaskCompletionSource();
        var wait = new WaitForTaskStorage(pending.Task);
        Assert.True(wait.keepWaiting);
        pending.SetException(new IOException("gone"));
        Assert.False(wait.keepWaiting);
        Assert.True(wait.IsDone);
    }

    /// <summary>
    /// Marks a row judged by its callbacks. An operation returning this very text would be mistaken
    /// for one.
    /// </summary>
    private const string CALLS = "<calls>";

    private static string Call(Action action)
    {
        action();
        return CALLS;
    }

    /// <summary>
    /// Steps the routine to its end without an engine and ignores what it yields, so it suits only
    /// routines that finish by themselves.
    /// </summary>
    private static void Drain(IEnumerator routine)
    {
        while (routine.MoveNext())
        {
        }
    }

    private static string Done(Task task) => task.IsCompletedSuccessfully ? "done" : "pending";

    /// <summary>
    /// Reading Result cannot block here, as completion is checked first. A faulted or unfinished
    /// task gives "pending", and a null value becomes "none" in Text.
    /// </summary>
    private static object? Result<T>(Task<T> task) => task.IsCompletedSuccessfully ? task.Result : "pending";

    private static string Text(object? value) => value is null ? "none" : value.ToString()!;
}
