using System.Diagnostics.CodeAnalysis;

namespace Quillmere.App;

/// <summary>Kept between runs: its public members, as enciphered XML, in the preference named after its class.</summary>
[DynamicallyAccessedMembers(XmlShape.Needs)]
public abstract class SavedRecord
{
    /// <summary>Stores the run's record of this class. The preferences reach the disk with their next flush.</summary>
    public virtual void Save() => RecordStore.Current.Store(GetType());

    /// <summary>Stores the record as <see cref="Save"/> does, leaving the preferences to reach the disk in their own time.</summary>
    internal void Keep() => RecordStore.Current.Store(GetType());

    /// <summary>The record as it stands is what was last stored of it, so keeping it would change nothing.</summary>
    internal bool IsKept => RecordStore.Current.IsStored(GetType());

    /// <summary>Gives the record the values of a first run.</summary>
    public abstract void Intial();

    /// <summary>
    /// Makes a record that has just been read fit for use: values out of range take their defaults, and lists are
    /// rebuilt from their texts. False when something had to be dropped.
    /// </summary>
    protected internal virtual bool Rebuild() => true;

    /// <summary>Writes the lists into their texts, just before the record is stored.</summary>
    protected internal virtual void Flatten() { }

    protected static T Load<[DynamicallyAccessedMembers(XmlShape.Needs)] T>() where T : SavedRecord, new() => (T)RecordStore.Current.Get(typeof(T));

    protected static int InRange(int value, int min, int max, int fallback) => value >= min && value <= max ? value : fallback;

    /// <summary>The array at its proper length, with a default for each item that it lacks.</summary>
    protected static T[] Fitted<T>(T[] items, int length, T fallback) =>
        [.. items.Concat(Enumerable.Repeat(fallback, length)).Take(length)];

    /// <summary>Runs one step of a rebuild; false, and logged, when its text does not parse.</summary>
    protected static bool TryParse(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception exception) when (exception is FormatException or ArgumentException)
        {
            Debugger.Error(exception.Message);
            return false;
        }
    }
}
