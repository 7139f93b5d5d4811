namespace Quillmere.Platform;

/// <param name="Width">At font size 1.</param>
readonly record struct TextLine(string Text, float Width);

/// <summary>
/// Breaks text at spaces, and between Chinese characters. Body text fills each line in turn; a balanced text, such as
/// a centred caption, takes as few lines as it needs in the width and then the narrowest width that keeps that many,
/// so that its lines are of even length and its last line is no stub.
/// </summary>
static class LineBreaker
{
    const string NeverFirst = "，。、；：！？）》」』”’…%,.;:!?)";
    const string NeverLast = "（《「『“‘(";

    /// <summary>How closely the narrowest width is sought, as a share of the width.</summary>
    const float Precision = 0.01f;

    public static void Break(string text, float width, bool bold, bool balanced, ITypesetter typesetter, List<TextLine> lines)
    {
        lines.Clear();
        foreach (var paragraph in text.AsSpan().EnumerateLines())
        {
            if (typesetter.Measure(paragraph, bold) <= width)
            {
                lines.Add(new(paragraph.TrimEnd(' ').ToString(), typesetter.Measure(paragraph.TrimEnd(' '), bold)));
                continue;
            }
            if (!balanced)
            {
                AddLines(paragraph, width, bold, typesetter, lines);
                continue;
            }
            var count = CountLines(paragraph, width, bold, typesetter);
            var (narrow, wide) = (0f, width);
            while (wide - narrow > width * Precision)
            {
                var middle = (narrow + wide) / 2;
                if (CountLines(paragraph, middle, bold, typesetter) <= count)
                    wide = middle;
                else
                    narrow = middle;
            }
            AddLines(paragraph, wide, bold, typesetter, lines);
        }
    }

    static int CountLines(ReadOnlySpan<char> paragraph, float width, bool bold, ITypesetter typesetter)
    {
        var count = 0;
        for (var rest = paragraph; !rest.IsEmpty; count++)
            rest = rest[LongestFit(rest, width, bold, typesetter)..].TrimStart(' ');
        return count;
    }

    static void AddLines(ReadOnlySpan<char> paragraph, float width, bool bold, ITypesetter typesetter, List<TextLine> lines)
    {
        var rest = paragraph;
        do
        {
            var line = rest[..LongestFit(rest, width, bold, typesetter)];
            rest = rest[line.Length..].TrimStart(' ');
            line = line.TrimEnd(' ');
            lines.Add(new(line.ToString(), typesetter.Measure(line, bold)));
        }
        while (!rest.IsEmpty);
    }

    /// <summary>The length of the first line: at least one word, however wide.</summary>
    static int LongestFit(ReadOnlySpan<char> text, float width, bool bold, ITypesetter typesetter)
    {
        if (typesetter.Measure(text, bold) <= width)
            return text.Length;
        var fit = 0;
        for (var end = 1; end < text.Length; end++)
        {
            if (!MayBreak(text[end - 1], text[end]))
                continue;
            if (fit > 0 && typesetter.Measure(text[..end], bold) > width)
                break;
            fit = end;
        }
        return fit > 0 ? fit : text.Length;
    }

    static bool MayBreak(char before, char after) =>
        after == ' '
        || (IsIdeographic(before) || IsIdeographic(after)) && !NeverFirst.Contains(after) && !NeverLast.Contains(before);

    static bool IsIdeographic(char c) => c is >= '\u2E80' and <= '\u9FFF' or >= '\uFF00' and <= '\uFFEF';
}
