namespace Quillmere.Desktop;

/// <summary>
/// Threads of their own that draw the bands of a picture beside the thread that asks, each taking the next band until
/// none is left. They wait, woken for each picture, so that drawing in bands costs no allocation and no thread pool's
/// start-up. One set serves every renderer of the process, one picture at a time, and lasts as long as the process.
/// </summary>
sealed class BandWorkers
{
    static readonly Lazy<BandWorkers> shared = new(() => new(Math.Clamp(Environment.ProcessorCount, 1, 16) - 1));

    readonly Lock turn = new();
    readonly Thread[] threads;
    readonly SemaphoreSlim start = new(0);
    readonly CountdownEvent done = new(0);
    Action<int> work = _ => { };
    int bands, next;

    BandWorkers(int others)
    {
        threads = [.. Enumerable.Range(0, others).Select(_ => new Thread(Serve) { IsBackground = true, Name = "Drawing" })];
        foreach (var thread in threads)
            thread.Start();
    }

    public static BandWorkers Shared => shared.Value;

    /// <summary>Threads that draw, the calling one among them.</summary>
    public int Drawers => threads.Length + 1;

    /// <summary>Runs the work for each band, on these threads and the calling one, and returns when all are done.</summary>
    public void Run(int count, Action<int> band)
    {
        lock (turn)
            RunAlone(count, band);
    }

    void RunAlone(int count, Action<int> band)
    {
        (work, bands, next) = (band, count, 0);
        var others = Math.Min(threads.Length, count - 1);
        if (others > 0)
        {
            done.Reset(others);
            start.Release(others);
        }
        Take();
        if (others > 0)
            done.Wait();
    }

    void Serve()
    {
        while (true)
        {
            start.Wait();
            Take();
            done.Signal();
        }
    }

    void Take()
    {
        for (var band = Interlocked.Increment(ref next) - 1; band < bands; band = Interlocked.Increment(ref next) - 1)
            work(band);
    }
}
