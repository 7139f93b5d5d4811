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
    bool changed, unreadable, failing;
    float waited;

    public Preferences(IFiles files, ILog log)
    {
        this.files = files;
        this.log = log;
        Load();
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) as string ?? fallback;

    public int GetInt(string key, int fallback = 0) => values.GetValueOrDefault(key) as int? ?? fallback;

    public void SetString(string key, string value) => Set(key, value);

    public void SetInt(string key, int value) => Set(key, value);

    public void DeleteKey(string key) => changed |= values.Remove(key);

    /// <summary>Writes what has changed. A failure is logged, keeps the old file and is tried again later.</summary>
    public void Flush()
    {
        waited = 0;
        if (!changed)
            return;
        try
        {
            SetAsideUnreadable();
            files.Write(FileName, Serialize().WrittenSpan);
            changed = failing = false;
        }
        catch (IOException exception)
        {
            if (!failing)
                log.Write(LogLevel.Error, $"Could not write {FileName}: {exception.Message}");
            failing = true;
        }
    }

    internal void Advance(float seconds)
    {
        if (changed && (waited += seconds) >= WriteDelay)
            Flush();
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

    // Someone may yet mend it by hand, so nothing is written until it is safely out of the way.
    void SetAsideUnreadable()
    {
        if (unreadable && files.Exists(FileName))
        {
            var names = Enumerable.Range(1, int.MaxValue - 1).Select(number => $"{FileName}.unreadable-{number}");
            files.Move(FileName, names.First(name => !files.Exists(name)));
        }
        unreadable = false;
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
