using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;

namespace Quillmere.App;

/// <summary>The run's saved records, each read from the preferences at its first use.</summary>
sealed class RecordStore(Preferences preferences)
{
    readonly Dictionary<Type, SavedRecord> records = [];

    /// <summary>By record: its text before and after enciphering, as last stored.</summary>
    readonly Dictionary<Type, (string Xml, string Stored)> stored = [];

    public static RecordStore Current => Run.Current.Get(static () => new RecordStore(Run.Current.Preferences));

    public SavedRecord Get([DynamicallyAccessedMembers(XmlShape.Needs)] Type type) =>
        records.TryGetValue(type, out var record) ? record : records[type] = Read(type) ?? New(type);

    public void Forget(Type type) => records.Remove(type);

    /// <summary>
    /// A record that cannot be written leaves the stored one as it is. An unchanged one is not enciphered again, which
    /// would change its text and so cost a write for nothing.
    /// </summary>
    public void Store([DynamicallyAccessedMembers(XmlShape.Needs)] Type type)
    {
        var record = Get(type);
        record.Flatten();
        if (SerializerHelper.Serialize(record) is not { Length: > 0 } xml)
            return;
        if (stored.TryGetValue(type, out var last) && last.Xml == xml && preferences.GetString(type.Name) == last.Stored)
            return;
        var text = Security.Encrypt(xml);
        preferences.SetString(type.Name, text);
        stored[type] = (xml, text);
    }

    /// <summary>Whether the record, as it stands, is what was last stored of it.</summary>
    public bool IsStored([DynamicallyAccessedMembers(XmlShape.Needs)] Type type)
    {
        var record = Get(type);
        record.Flatten();
        return stored.TryGetValue(type, out var last) && SerializerHelper.Serialize(record) == last.Xml
            && preferences.GetString(type.Name) == last.Stored;
    }

    static SavedRecord New([DynamicallyAccessedMembers(XmlShape.Needs)] Type type)
    {
        var record = XmlShape.Of(type).Create() as SavedRecord ?? throw new ArgumentException($"{type} is not a record.");
        record.Intial();
        return record;
    }

    static SavedRecord? Decode([DynamicallyAccessedMembers(XmlShape.Needs)] Type type, string stored)
    {
        try
        {
            return (SavedRecord?)SerializerHelper.Deserialize(type, Security.Decrypt(stored));
        }
        catch (Exception exception) when (exception is FormatException or CryptographicException or ArgumentException)
        {
            Debugger.Error(exception.Message);
            return null;
        }
    }

    SavedRecord? Read([DynamicallyAccessedMembers(XmlShape.Needs)] Type type)
    {
        if (preferences.GetString(type.Name) is not { Length: > 0 } stored)
        {
            // A number where the enciphered text belongs was not written by the game.
            if (preferences.GetString(type.Name, fallback: "-") == "-" && preferences.GetText(type.Name) is { } other)
            {
                Debugger.Error("{0} holds {1}, which is not a stored record.", type.Name, other);
                KeepCopy(type.Name, other);
            }
            return null;
        }
        var record = Decode(type, stored);
        if (record is null || !record.Rebuild())
            KeepCopy(type.Name, stored);
        return record;
    }

    // The next save replaces a damaged record, which someone may yet mend by hand. The newest few copies are kept.
    void KeepCopy(string key, string stored)
    {
        var copies = Enumerable.Range(1, int.MaxValue - 1).Select(number => $"{key}.unreadable-{number}")
            .TakeWhile(preferences.HasKey).ToList();
        if (copies.Any(copy => preferences.GetString(copy) == stored))
            return;
        copies.Add($"{key}.unreadable-{copies.Count + 1}");
        // The oldest makes way, and the others move down a number.
        if (copies.Count > Preferences.MaxCopies)
        {
            for (var older = 0; older < copies.Count - 2; older++)
                preferences.SetString(copies[older], preferences.GetString(copies[older + 1]));
            copies.RemoveAt(copies.Count - 1);
        }
        preferences.SetString(copies[^1], stored);
    }
}
