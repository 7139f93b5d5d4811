namespace Quillmere.Content;

/// <summary>
/// Keeps one cached file open at a time. The next is opened in the background and only then replaces the last,
/// so that nothing on screen flickers in between.
/// </summary>
/// <param name="changed">Called when <see cref="Value"/> has changed, before the old one is disposed of.</param>
/// <param name="missing">Called with the path of a wanted file that is absent or was corrupt.</param>
sealed class CacheSlot<T>(ContentManager owner, Opener<T> open, Action changed, Action<string> missing) where T : class, IDisposable
{
    string? wanted, held;
    bool loading;

    public T? Value { get; private set; }

    /// <summary>Asks for a file, and gives what there is to show until it is open.</summary>
    public T? Want(string path)
    {
        wanted = path;
        if (held != path && !loading)
            owner.StartRoutine(Load());
        return Value;
    }

    /// <summary>Opens a file that has just been downloaded, if it is the one that was asked for.</summary>
    public void Arrived(string path)
    {
        if (wanted == path)
            Want(path);
    }

    /// <summary>Takes over a file that is already open.</summary>
    public void Put(string path, T value)
    {
        wanted = path;
        Replace(value);
    }

    /// <summary>Frees the file without a word; whoever showed it has moved on.</summary>
    public void Release()
    {
        Value?.Dispose();
        (Value, wanted, held) = (null, null, null);
    }

    IEnumerable<Wait> Load()
    {
        loading = true;
        while (wanted is { } path && path != held)
        {
            T? opened = null;
            if (owner.HasFile(path))
            {
                var opening = owner.ReadFile(path, open);
                yield return Wait.For(opening);
                opened = opening.Result;
            }
            if (wanted != path || held == path)
            {
                opened?.Dispose();
                continue;
            }
            Replace(opened);
            if (opened is null)
            {
                missing(path);
                break;
            }
        }
        loading = false;
    }

    void Replace(T? value)
    {
        using var old = Value;
        (Value, held) = (value, value is null ? null : wanted);
        if (value != old)
            changed();
    }
}
