using System.Globalization;

namespace Quillmere.App;

/// <summary>The values of one saved card, step or map entry, joined by a separator and the same in every locale.</summary>
public readonly struct TextFields
{
    readonly string[] fields;

    /// <exception cref="FormatException">There are too few fields; the readers raise it for a malformed one.</exception>
    public TextFields(string text, int count, char separator = '_')
    {
        fields = text.Split(separator);
        if (fields.Length < count)
            throw new FormatException($"\"{text}\" has fewer than {count} fields.");
    }

    public int Count => fields.Length;

    public string this[int index] => fields[index];

    public static string Join(params object[] values) =>
        string.Join('_', values.Select(value => Convert.ToString(value, CultureInfo.InvariantCulture)));

    /// <summary>The items of a list's text; none for an empty one.</summary>
    public static string[] Items(string? text, char separator = '|') => string.IsNullOrEmpty(text) ? [] : text.Split(separator);

    public int Int(int index) => Parse<int>(fields[index], NumberStyles.Integer);

    public long Long(int index) => Parse<long>(fields[index], NumberStyles.Integer);

    /// <summary>Takes a decimal comma as well as a point.</summary>
    public float Float(int index) => Parse<float>(fields[index].Replace(',', '.'), NumberStyles.Float);

    public bool Bool(int index) => bool.Parse(fields[index]);

    /// <summary>Takes the suit's number or its name.</summary>
    public Suit Suit(int index) =>
        Enum.TryParse(fields[index], out Suit suit) && Enum.IsDefined(suit) && !fields[index].Contains(',')
            ? suit
            : throw new FormatException($"\"{fields[index]}\" is not a suit.");

    static T Parse<T>(string text, NumberStyles style) where T : struct, INumber<T> =>
        T.TryParse(text, style, CultureInfo.InvariantCulture, out var number) && T.IsFinite(number)
            ? number
            : throw new FormatException($"\"{text}\" is not a number.");
}
