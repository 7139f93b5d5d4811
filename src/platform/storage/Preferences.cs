using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Quillmere.Platform;

/// <summary>Strings and integers by key, kept as one JSON object in the data folder.</summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    /// <summary>
    /// The longest entry taken from the file, its key and value together, in bytes. The game's largest, a long game with
    /// its undo list, takes some kilobytes; an entry much larger was not written by it, and would be written again at
    /// every save.
    /// </summary>
    public const int MaxValueBytes = 4 << 20;

    /// <summary>The most that the entries taken from the file may take together, keys and values.</summary>
    public const long MaxStoreBytes = 16 << 20;

    /// <summary>The most of the file that is read: room for the entries that are kept, with their quotes and escapes.</summary>
    public const int MaxFileBytes = 2 * (int)MaxStoreBytes;

    /// <summary>The copies of files that could not be read which are kept: the newest always, and others within both bounds.</summary>
    public const int MaxCopies = 3;

    public const long MaxCopyBytes = 32 << 20;

    const string CopySuffix = ".unreadable-";

    /// <summary>The longest key that a fault names; a longer one is told by its length.</summary>
    const int MaxKeyNamed = 200;

    /// <summary>How long a value may wait unwritten, and the pause between tries when writing fails.</summary>
    const float WriteDelay = 0.5f;

    /// <summary>Room beyond the file's own that a write of it may need, for the copy beside it and the folder's growth.</summary>
    const long Slack = 64 << 10;

    readonly SortedDictionary<string, object> values = new(StringComparer.Ordinal);
    readonly IFiles files;
    readonly ILog log;
    readonly TaskScheduler? writer;
    bool changed, unreadable, refused;
    float waited;
    long size;

    /// <summary>The one write in the background, which gives the error it met or null; none runs beside another.</summary>
    Task<Exception?>? writing;

    /// <param name="writer">Where the timed writes run, so that a slow disk doesn't hold up a frame; null for the caller's thread.</param>
    public Preferences(IFiles files, ILog log, TaskScheduler? writer = null)
    {
        this.files = files;
        this.log = log;
        this.writer = writer;
        Load();
    }

    /// <summary>Raised on the frame's thread when writing begins to fail, with why; once until a write succeeds again.</summary>
    public event Action<DiskFault>? WriteFailed;

    /// <summary>Why the last write failed, while writing fails; or that the file can't be read, until it can.</summary>
    public DiskFault? Trouble { get; private set; }

    /// <summary>
    /// The file, which could not be read when the run began, has been read since, and holds what this run's records
    /// never saw. The run should begin again from it: nothing more is taken or written by this one.
    /// </summary>
    public bool IsStale { get; private set; }

    /// <summary>The free room that anything else written to the same disk must leave, so that this file can still be written.</summary>
    public long RoomToKeep => 2 * Math.Max(size, values.Count * 64L) + Slack;

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) as string ?? fallback;

    public int GetInt(string key, int fallback = 0) => values.GetValueOrDefault(key) as int? ?? fallback;

    /// <summary>The value as text, whichever kind it is; null when there is none.</summary>
    public string? GetText(string key) => values.GetValueOrDefault(key) switch
    {
        string text => text,
        int number => number.ToString(CultureInfo.InvariantCulture),
        _ => null,
    };

    public void SetString(string key, string value) => Set(key, value);

    public void SetInt(string key, int value) => Set(key, value);

    public void DeleteKey(string key) => changed |= !IsStale && values.Remove(key);

    /// <summary>
    /// Writes what has changed before it returns, after any write still running in the background. A failure is logged,
    /// keeps the old file and is tried again later.
    /// </summary>
    public void Flush()
    {
        waited = 0;
        writing?.Wait();
        TakeOutcome();
        if (!changed || !Readable())
            return;
        changed = false;
        Note(SetAsideUnreadable() ?? (Serialize() is { } bytes ? Write(bytes) : null));
    }

    /// <summary>Called from the writing thread when a write in the background is done, whose outcome a frame takes.</summary>
    internal Action Wake { get; init; } = static () => { };

    /// <summary>Seconds until a change is due to be written; infinite while there is none, or a write is under way.</summary>
    internal double SecondsToWrite => changed && writing is null ? Math.Max(0, WriteDelay - waited) : double.PositiveInfinity;

    internal void Advance(float seconds)
    {
        TakeOutcome();
        if (!changed || (waited += seconds) < WriteDelay || writing is not null)
            return;
        if (!Readable())
        {
            waited = 0;
            return;
        }
        if (writer is null)
        {
            Flush();
            return;
        }
        waited = 0;
        changed = false;
        if (SetAsideUnreadable() is { } error)
        {
            Note(error);
            return;
        }
        if (Serialize() is { } bytes)
            WriteInBackground(bytes, writer);
    }

    // Apart, because its closure would otherwise be made at every frame's call of the method above. The scheduler is
    // hidden from the write, so that the wake once it is done runs on the writing thread and isn't handed to another;
    // the wake is set before the write starts, as one set on a write already done would be handed to the thread pool.
    void WriteInBackground(ReadOnlyMemory<byte> bytes, TaskScheduler scheduler)
    {
        writing = new(() => Write(bytes), CancellationToken.None, TaskCreationOptions.HideScheduler);
        writing.ConfigureAwait(false).GetAwaiter().UnsafeOnCompleted(Wake);
        writing.Start(scheduler);
    }

    // Runs on either thread, so it leaves the bookkeeping to the frame's. Whatever fails here must not end the game.
    Exception? Write(ReadOnlyMemory<byte> bytes)
    {
        try
        {
            files.Write(FileName, bytes.Span);
            return null;
        }
        catch (Exception exception)
        {
            return exception;
        }
    }

    void TakeOutcome()
    {
        if (writing is not { IsCompleted: true } done)
            return;
        writing = null;
        Note(done.Result);
    }

    void Note(Exception? error)
    {
        if (error is null)
        {
            Trouble = null;
            return;
        }
        changed = true;
        if (Trouble is not null)
            return;
        log.Write(LogLevel.Error, $"Could not write {FileName}: {error.Message}");
        Trouble = DiskFaults.Of(error);
        WriteFailed?.Invoke(Trouble.Value);
    }

    void Set(string key, object value)
    {
        if (IsStale)
            return;
        changed |= !value.Equals(values.GetValueOrDefault(key));
        values[key] = value;
    }

    void Load()
    {
        byte[]? bytes;
        try
        {
            bytes = files.Read(FileName, MaxFileBytes + 1);
        }
        catch (ReadRefusedException exception)
        {
            // Neither empty nor damaged: whatever it holds stays as it is, and the player hears that nothing is saved.
            log.Write(LogLevel.Error, $"Could not read {FileName}, which is left as it is and not written over until it can be read: {exception.Message}");
            refused = true;
            Trouble = DiskFault.Unreadable;
            return;
        }
        catch (IOException exception)
        {
            SetAside(exception.Message);
            return;
        }
        if (bytes is null)
            return;
        if (TakeFile(bytes) is { } fault)
            SetAside(fault);
    }

    /// <summary>Takes what reads whole of the file's first bytes, no more than are ever kept. Gives what was wrong.</summary>
    string? TakeFile(byte[] bytes)
    {
        size = bytes.Length;
        if (bytes.Length <= MaxFileBytes)
            return Take(bytes);
        var cut = $"it is longer than the {MaxFileBytes:N0} bytes that are read";
        return Take(bytes.AsSpan(0, MaxFileBytes)) is { } fault ? $"{fault}; {cut}" : cut;
    }

    /// <summary>
    /// Whether the file may be written: not while it stands there unread. Each time a write is due it is tried again,
    /// and once it reads, what it holds is taken, with whatever this run set that it lacks, and the run is stale.
    /// </summary>
    bool Readable()
    {
        if (!refused)
            return !IsStale;
        byte[]? bytes;
        try
        {
            bytes = files.Read(FileName, MaxFileBytes + 1);
        }
        catch (ReadRefusedException)
        {
            return false;
        }
        catch (IOException exception)
        {
            bytes = null;
            unreadable = true;
            log.Write(LogLevel.Error, $"Could not read all of {FileName}, which is set aside: {exception.Message}");
        }
        refused = false;
        Trouble = null;
        if (bytes is null)
            return true;
        var ours = values.ToList();
        values.Clear();
        if (TakeFile(bytes) is { } fault)
        {
            unreadable = true;
            log.Write(LogLevel.Error, $"Could not read all of {FileName}, which is set aside: {fault}");
        }
        foreach (var (key, value) in ours)
            values.TryAdd(key, value);
        log.Write(LogLevel.Warn, $"{FileName} can be read again, and the game starts again from it.");
        changed = true;
        Flush();
        IsStale = true;
        return false;
    }

    /// <summary>
    /// Takes every member that reads whole and is of a kind that is stored, up to the first damage. Gives what was
    /// wrong, or null when all was taken.
    /// </summary>
    string? Take(ReadOnlySpan<byte> bytes)
    {
        // An editor may have put a byte-order mark in front.
        if (bytes.StartsWith("\uFEFF"u8))
            bytes = bytes[3..];
        Utf8JsonReader reader = new(bytes);
        List<string> faults = [];
        long taken = 0;
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return "it holds no object";
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                // A key counts as its value does: either could be the size of the store. One too long to be kept isn't
                // even read, and a long one is told by its length.
                var keyLength = reader.HasValueSequence ? reader.ValueSequence.Length : reader.ValueSpan.Length;
                var key = keyLength > MaxValueBytes ? "" : TextOf(ref reader);
                reader.Read();
                if (key is null)
                {
                    faults.Add("a key holds text that can't be written back");
                    reader.Skip();
                    continue;
                }
                var named = keyLength > MaxKeyNamed ? $"a key of {keyLength:N0} bytes" : key;
                var length = keyLength + (reader.HasValueSequence ? reader.ValueSequence.Length : reader.ValueSpan.Length);
                if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
                {
                    faults.Add($"{named} holds {(reader.TokenType == JsonTokenType.StartObject ? "an object" : "an array")}");
                    reader.Skip();
                }
                else if (taken + length > MaxStoreBytes || length > MaxValueBytes)
                    faults.Add($"{named} holds {length:N0} bytes with its key, more than is kept");
                else if (reader.TokenType == JsonTokenType.String)
                {
                    if (TextOf(ref reader) is { } text)
                        values[key] = text;
                    else
                        faults.Add($"{named} holds text that can't be written back");
                }
                else if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var number))
                    values[key] = number;
                else
                    faults.Add($"{named} holds {(reader.TokenType == JsonTokenType.Number ? "a number that is not a whole one of 32 bits" : reader.TokenType.ToString().ToLowerInvariant())}");
                taken += length;
            }
            if (reader.TokenType != JsonTokenType.EndObject || reader.Read())
                faults.Add("something follows its end");
        }
        catch (JsonException exception)
        {
            faults.Add($"it is damaged from byte {reader.BytesConsumed:N0} ({exception.Message})");
        }
        return faults.Count == 0 ? null : string.Join("; ", faults);
    }

    // Such as half of a character that takes two: the writer would refuse it, and the store would never be written.
    static string? TextOf(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    // What was read stays, and is written at once in place of the file, which is kept apart.
    void SetAside(string fault)
    {
        log.Write(LogLevel.Error, $"Could not read all of {FileName}, which is set aside: {fault}");
        unreadable = changed = true;
        Flush();
    }

    // Someone may yet mend it by hand, so nothing is written until it is safely out of the way. Gives the error it met.
    Exception? SetAsideUnreadable()
    {
        try
        {
            if (unreadable && files.Exists(FileName))
            {
                var copies = Copies();
                var next = copies.Count == 0 ? 1 : copies.Max(copy => copy.Number) + 1;
                files.Move(FileName, $"{FileName}{CopySuffix}{next}");
                copies.Add((next, $"{FileName}{CopySuffix}{next}", size));
                TrimCopies(copies);
            }
            unreadable = false;
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return exception;
        }
    }

    List<(int Number, string Path, long Bytes)> Copies() =>
    [
        .. files.List("").Where(file => file.Key.StartsWith(FileName + CopySuffix, StringComparison.Ordinal))
            .Select(file => (Number: int.TryParse(file.Key[(FileName.Length + CopySuffix.Length)..], NumberStyles.None,
                CultureInfo.InvariantCulture, out var number) ? number : 0, Path: file.Key, Bytes: file.Value))
            .Where(copy => copy.Number > 0),
    ];

    // The oldest go first; the newest stays, whatever its size.
    void TrimCopies(List<(int Number, string Path, long Bytes)> copies)
    {
        long kept = 0;
        var count = 0;
        foreach (var copy in copies.OrderByDescending(copy => copy.Number))
        {
            if (count > 0 && (count >= MaxCopies || kept + copy.Bytes > MaxCopyBytes))
            {
                files.Delete(copy.Path);
                log.Write(LogLevel.Warn, $"Removed {copy.Path}, an older copy of an unreadable {FileName}, to keep the copies within bounds.");
                continue;
            }
            kept += copy.Bytes;
            count++;
        }
    }

    ReadOnlyMemory<byte>? Serialize()
    {
        try
        {
            ArrayBufferWriter<byte> buffer = new();
            using (Utf8JsonWriter json = new(buffer, new() { Indented = true }))
            {
                json.WriteStartObject();
                foreach (var (key, value) in values)
                {
                    if (value is int number)
                        json.WriteNumber(key, number);
                    else
                        json.WriteString(key, (string)value);
                }
                json.WriteEndObject();
            }
            size = buffer.WrittenCount;
            return buffer.WrittenMemory;
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidOperationException or OutOfMemoryException)
        {
            // Only a value far larger than any the game sets, which the file never gives, can make the writer refuse.
            Note(exception);
            return null;
        }
    }
}
