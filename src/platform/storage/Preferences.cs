using System.Buffers;
using System.Text.Json;

namespace Quillmere.Platform;

/// <summary>Strings and integers by key, kept as one JSON object in the data folder.</summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    /// <summary>How long a value may wait unwritten, and the pause between tries when writing fails.</summary>
    const float WriteDelay = 0.5f;

    readonly SortedDictionary<string, object> values = new(StringComparer.Ordinal);
    readonly IFiles files;
    readonly ILog log;
    readonly TaskScheduler? writer;
    bool changed, unreadable, failing;
    float waited;

    /// <summary>The one write in the background, which gives the error it met or null; none runs beside another.</summary>
    Task<string?>? writing;

    /// <param name="writer">Where the timed writes run, so that a slow disk doesn't hold up a frame; null for the caller's thread.</param>
    public Preferences(IFiles files, ILog log, TaskScheduler? writer = null)
    {
        this.files = files;
        this.log = log;
        this.writer = writer;
        Load();
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) as string ?? fallback;

    public int GetInt(string key, int fallback = 0) => values.GetValueOrDefault(key) as int? ?? fallback;

    public void SetString(string key, string value) => Set(key, value);

    public void SetInt(string key, int value) => Set(key, value);

    public void DeleteKey(string key) => changed |= values.Remove(key);

    /// <summary>
    /// Writes what has changed before it returns, after any write still running in the background. A failure is logged,
    /// keeps the old file and is tried again later.
    /// </summary>
    public void Flush()
    {
        waited = 0;
        writing?.Wait();
        TakeOutcome();
        if (!changed)
            return;
        changed = false;
        Note(SetAsideUnreadable() ?? Write(Serialize().WrittenMemory));
    }

    internal void Advance(float seconds)
    {
        TakeOutcome();
        if (!changed || (waited += seconds) < WriteDelay || writing is not null)
            return;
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
        WriteInBackground(Serialize().WrittenMemory, writer);
    }

    // Apart, because its closure would otherwise be made at every frame's call of the method above.
    void WriteInBackground(ReadOnlyMemory<byte> bytes, TaskScheduler scheduler) =>
        writing = Task.Factory.StartNew(() => Write(bytes), CancellationToken.None, TaskCreationOptions.None, scheduler);

    // Runs on either thread, so it leaves the bookkeeping to the frame's.
    string? Write(ReadOnlyMemory<byte> bytes)
    {
        try
        {
            files.Write(FileName, bytes.Span);
            return null;
        }
        catch (IOException exception)
        {
            return exception.Message;
        }
    }

    void TakeOutcome()
    {
        if (writing is not { IsCompleted: true } done)
            return;
        writing = null;
        Note(done.Result);
    }

    void Note(string? error)
    {
        if (error is not null)
        {
            if (!failing)
                log.Write(LogLevel.Error, $"Could not write {FileName}: {error}");
            changed = true;
        }
        failing = error is not null;
    }

    void Set(string key, object value)
    {
        changed |= !value.Equals(values.GetValueOrDefault(key));
        values[key] = value;
    }

    void Load()
    {
        try
        {
            if (files.Read(FileName) is not { } bytes)
                return;
            // Through a stream, which skips the byte-order mark that an editor may have added.
            using var document = JsonDocument.Parse(new MemoryStream(bytes));
            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (member.Value.ValueKind == JsonValueKind.String)
                    values[member.Name] = member.Value.ToString();
                else if (member.Value.ValueKind == JsonValueKind.Number && member.Value.TryGetInt32(out var number))
                    values[member.Name] = number;
            }
        }
        catch (Exception exception) when (exception is IOException or JsonException or InvalidOperationException)
        {
            log.Write(LogLevel.Error, $"Could not read {FileName}, which is set aside: {exception.Message}");
            unreadable = changed = true;
            Flush();
        }
    }

    // Someone may yet mend it by hand, so nothing is written until it is safely out of the way. Gives the error it met.
    string? SetAsideUnreadable()
    {
        try
        {
            if (unreadable && files.Exists(FileName))
            {
                var names = Enumerable.Range(1, int.MaxValue - 1).Select(number => $"{FileName}.unreadable-{number}");
                files.Move(FileName, names.First(name => !files.Exists(name)));
            }
            unreadable = false;
            return null;
        }
        catch (IOException exception)
        {
            return exception.Message;
        }
    }

    ArrayBufferWriter<byte> Serialize()
    {
        ArrayBufferWriter<byte> buffer = new();
        using Utf8JsonWriter json = new(buffer, new() { Indented = true });
        json.WriteStartObject();
        foreach (var (key, value) in values)
        {
            if (value is int number)
                json.WriteNumber(key, number);
            else
                json.WriteString(key, (string)value);
        }
        json.WriteEndObject();
        return buffer;
    }
}
