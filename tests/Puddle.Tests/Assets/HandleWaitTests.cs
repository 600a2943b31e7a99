/*
 * Checks the three ways to wait for a handle: awaiting it in async code, yielding it from a
 * routine, and blocking until it is done. The first two need frames, which the test runs through
 * RunUntil while the local function or routine waits; the last must finish with no frame run at
 * all.
 */
using System.Collections;
using Puddle.Assets;
using Puddle.Scenes;
using Puddle.Timing;

namespace Puddle.Tests.Assets;

public sealed class HandleWaitTests : IDisposable
{
    private readonly AssetRig m_rig = new();

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public void Async_code_awaiting_a_handle_resumes_on_the_main_thread_with_the_asset_or_the_error()
    {
        m_rig.Entry("Greeting", AssetKinds.Text, "greeting.txt", "hello");
        var mainThread = Environment.CurrentManagedThreadId;
        var steps = new List<string>();
        // Run comes back at its first unfinished await, and the frames run below carry it on.
        // Blocking on the task here would stop the thread that has to run those frames.
        var task = Run();

        m_rig.RunUntil(() => task.IsCompleted, "the awaiting code");
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(["hello on main", "quiet: null", "thrown: Missing"], steps);

        async Task Run()
        {
            var text = await m_rig.Library.LoadAsync<TextFile>("Greeting");
            steps.Add(text.Text + (Environment.CurrentManagedThreadId == mainThread ? " on main" : " elsewhere"));
            // Through Task a failed load gives null; the direct await of the same key further down
            // throws.
            var quiet = await m_rig.Library.LoadAsync<TextFile>("Missing").Task;
            steps.Add("quiet: " + (quiet?.Text ?? "null"));
            try
            {
                await m_rig.Library.LoadAsync<TextFile>("Missing");
            }
            catch (AssetLoadException e)
            {
                steps.Add("thrown: " + e.Key);
            }
        }
    }

    [Fact]
    public void A_routine_yielding_a_handle_resumes_once_it_is_done()
    {
        m_rig.Entry("Greeting", AssetKinds.Text, "greeting.txt", "hello");
        var host = new SceneObject("Loader").AddComponent<RoutineHost>();
        string? seen = null;
        host.StartRoutine(Load());

        m_rig.RunUntil(() => seen is not null, "the routine");
        Assert.Equal("hello", seen);

        IEnumerator Load()
        {
            var handle = m_rig.Library.LoadAsync<TextFile>("Greeting");
            // The routine goes on only when the handle is done, so the next line can read Result.
            yield return handle;
            seen = handle.Result!.Text;
        }
    }

    [Fact]
    public void A_blocking_load_completes_inside_the_call_with_what_it_names_and_no_frame_run()
    {
        m_rig.Entry("Greeting", AssetKinds.Text, "greeting.txt", "hello")
            .Entry("Book", AssetKinds.Config, "book.json", """{"title": "Tales", "cover": {"$asset": "Greeting"}}""");
        var library = m_rig.Library;
        var frame = GameTime.FrameCount;

        // One load already in flight on a worker thread, one not started: both are finished here.
        var inFlight = library.LoadAsync<TextFile>("Greeting");
        // The book names "Greeting", which is already loading, so the call has to finish that load
        // too. It joins it instead of starting another, which is why cover and inFlight.Result are
        // the same object.
        var book = library.LoadAsync<Book>("Book").WaitForCompletion();

        Assert.Equal(frame, GameTime.FrameCount);
        Assert.Equal("Tales", book!.title);
        Assert.Equal("hello", book.cover!.Text);
        Assert.True(inFlight.IsDone);
        Assert.Same(book.cover, inFlight.Result);
        // A blocking load of an unknown key returns null and does not throw.
        Assert.Null(library.LoadAsync<TextFile>("Missing").WaitForCompletion());
    }
}
