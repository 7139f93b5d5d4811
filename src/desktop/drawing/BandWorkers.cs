namespace Quillmere.Desktop;

/// <summary>
/// Threads of their own that draw the bands of a picture beside the thread that asks, each taking the next band until
/// none is left. They sleep, woken for each picture, so that drawing in bands costs no allocation and no thread pool's
/// start-up, and they never spin: a thread that waits gives its core up at once. One set serves every renderer of the
/// process, one picture at a time, and lasts as long as the process. Its threads are started in the background, as
/// the window opens, and a picture is drawn by those that have started: starting a thread waits for it to run, which
/// would hold up the first picture.
/// </summary>
sealed class BandWorkers
{
    public static BandWorkers Shared { get; } = new(Math.Clamp(Environment.ProcessorCount, 1, 16) - 1);

    readonly Lock turn = new();
    readonly object starting = new(), ending = new();
    readonly Thread[] threads;
    Action<int> work = _ => { };
    int bands, next, started, isStarting;

    /// <summary>Threads told to take bands that haven't woken yet, and those still drawing.</summary>
    int waking, drawing;

    BandWorkers(int others) =>
        threads = [.. Enumerable.Range(0, others).Select(_ => new Thread(Serve) { IsBackground = true, Name = "Drawing" })];

    /// <summary>Threads that draw, the calling one among them.</summary>
    public int Drawers => threads.Length + 1;

    /// <summary>
    /// Runs the work for each band, on as many of these threads as are wanted beside the calling one, and returns when all
    /// are done.
    /// </summary>
    public void Run(int count, int drawers, Action<int> band)
    {
        var wanted = Math.Min(threads.Length, Math.Min(count, drawers) - 1);
        if (Volatile.Read(ref started) < wanted)
            StartInBackground();
        lock (turn)
            RunAlone(count, Math.Min(Volatile.Read(ref started), wanted), band);
    }

    /// <summary>Starts every thread, on a thread of the pool, unless that has begun already.</summary>
    public void StartInBackground()
    {
        if (Interlocked.Exchange(ref isStarting, 1) == 0)
            ThreadPool.UnsafeQueueUserWorkItem(_ => StartAll(), null);
    }

    void StartAll()
    {
        foreach (var thread in threads)
        {
            thread.Start();
            Interlocked.Increment(ref started);
        }
    }

    void RunAlone(int count, int others, Action<int> band)
    {
        (work, bands, next, drawing) = (band, count, 0, others);
        lock (starting)
        {
            waking = others;
            for (var woken = 0; woken < others; woken++)
                Monitor.Pulse(starting);
        }
        Take();
        lock (ending)
        {
            while (drawing > 0)
                Monitor.Wait(ending);
        }
    }

    void Serve()
    {
        while (true)
        {
            lock (starting)
            {
                while (waking == 0)
                    Monitor.Wait(starting);
                waking--;
            }
            Take();
            lock (ending)
            {
                if (--drawing == 0)
                    Monitor.Pulse(ending);
            }
        }
    }

    void Take()
    {
        for (var band = Interlocked.Increment(ref next) - 1; band < bands; band = Interlocked.Increment(ref next) - 1)
            work(band);
    }
}
