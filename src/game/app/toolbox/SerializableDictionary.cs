namespace Quillmere.App;

/// <summary>A map that mirrors itself into two lists, for a serialiser that knows only lists.</summary>
public sealed class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue> where TKey : notnull
{
    public List<TKey> KeyList { get; set; } = [];
    public List<TValue> ValueList { get; set; } = [];

    public void OnBeforeSerialize() => (KeyList, ValueList) = ([.. Keys], [.. Values]);

    public void OnAfterDeserialize()
    {
        foreach (var (key, value) in KeyList.Zip(ValueList))
            this[key] = value;
    }
}
