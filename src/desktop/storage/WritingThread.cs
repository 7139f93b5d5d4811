namespace Quillmere.Desktop;

/// <summary>
/// One thread of the program's own for writing to the data folder, started at the first write and then asleep until
/// the next. A still table writes once in half a minute, by which time the thread pool has let its workers go, so each
/// write there would start threads again and spin on them.
/// </summary>
public sealed class WritingThread : TaskScheduler
{
    public static readonly WritingThread Shared = new();

    readonly Queue<Task> waiting = [];
    Thread? thread;

    WritingThread() { }

    public override int MaximumConcurrencyLevel => 1;

    protected override void QueueTask(Task task)
    {
        lock (waiting)
        {
            waiting.Enqueue(task);
            if (thread is null)
            {
                thread = new(Serve) { IsBackground = true, Name = "Writing" };
                thread.Start();
            }
            Monitor.Pulse(waiting);
        }
    }

    // A write runs only here, one at a time, and never on the thread that waits for it.
    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => false;

    protected override IEnumerable<Task> GetScheduledTasks()
    {
        lock (waiting)
            return [.. waiting];
    }

    void Serve()
    {
        while (true)
        {
            Task task;
            lock (waiting)
            {
                while (waiting.Count == 0)
                    Monitor.Wait(waiting);
                task = waiting.Dequeue();
            }
            TryExecuteTask(task);
        }
    }
}
