using Puddle.Timing;

namespace Vessik.Service;

/// <summary>A routine's wait on one storage task: it waits while the task runs and logs the task's failure.</summary>
public sealed class WaitForTaskStorage : IWaitable
{
    public Task task;

    public WaitForTaskStorage(Task task) => this.task = task;

    /// <summary>True while the task runs; a failed task's exception is logged before false is returned.</summary>
    public bool keepWaiting
    {
        get
        {
            if (!task.IsCompleted)
            {
                return true;
            }

            if (task.IsFaulted && task.Exception is { } e)
            {
                Debug.LogException(e);
            }

            return false;
        }
    }

    /// <summary>A routine that yields this wait resumes once <see cref="keepWaiting"/> is false.</summary>
    public bool IsDone => !keepWaiting;
}
