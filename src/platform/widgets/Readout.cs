using System.Globalization;

namespace Quillmere.Platform;

/// <summary>
/// A short line of figures that changes often, such as a clock or a score. It draws character by character, so every
/// value shares the same dozen textures and showing a new one allocates nothing. Like <see cref="Text"/> it shrinks to fit.
/// </summary>
public sealed class Readout : Graphic
{
    const int Capacity = 24;

    static readonly string[] Characters = [.. Enumerable.Range(0, 128).Select(code => ((char)code).ToString())];

    readonly char[] shown = new char[Capacity];
    int length;

    public Readout(float fontSize) => FontSize = fontSize;

    public ReadOnlySpan<char> Value => shown.AsSpan(0, length);
    public float FontSize { get; set => Change(ref field, value); }
    public bool Bold { get; set => Change(ref field, value); }

    /// <summary>Where in the rectangle the line sits: one of the <see cref="Anchor"/> points.</summary>
    public Vector2 Alignment { get; set => Change(ref field, value); } = Anchor.Center;

    /// <summary>Shows a value of at most two dozen characters; a longer one is cut short.</summary>
    public void Write(ReadOnlySpan<char> value)
    {
        value = value[..Math.Min(value.Length, Capacity)];
        if (value.SequenceEqual(Value))
            return;
        value.CopyTo(shown);
        length = value.Length;
        Invalidate();
    }

    public void Write(int number)
    {
        Span<char> digits = stackalloc char[11];
        number.TryFormat(digits, out var written, provider: CultureInfo.InvariantCulture);
        Write(digits[..written]);
    }

    protected override void Draw(in Pen pen)
    {
        var typesetter = Run.Host.Typesetter;
        var width = typesetter.Measure(Value, Bold);
        var size = Size.X > 0 && width * FontSize > Size.X ? Size.X / width : FontSize;
        var area = Bounds;
        var top = float.Lerp(area.Min.Y + Text.LineHeight * size, area.Max.Y, Alignment.Y);
        Vector2 baseline = new(float.Lerp(area.Min.X, area.Max.X - width * size, Alignment.X),
            top - (Text.LineHeight / 2 + Text.BaselineDrop) * size);
        foreach (var character in Value)
        {
            var glyph = character < Characters.Length ? Characters[character] : character.ToString();
            pen.Text(glyph, baseline, size, Bold, Color);
            baseline.X += typesetter.Measure(glyph, Bold) * size;
        }
    }
}
