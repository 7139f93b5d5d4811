namespace Quillmere.Platform;

/// <summary>Text in a rectangle. It shrinks to fit rather than be clipped; a side of size 0 sets no limit.</summary>
public class Text : Graphic
{
    internal const float LineHeight = 1.3f;

    /// <summary>From the middle of a line down to its baseline, which centres capitals and digits.</summary>
    internal const float BaselineDrop = 0.36f;

    const float ShrinkStep = 0.95f;

    readonly List<TextLine> lines = [];
    (string Value, float FontSize, bool Bold, bool Wraps, bool IsCentred, Vector2 Size) laidOutFor;
    float fittedSize;

    public Text(string value = "", float fontSize = 24)
    {
        Value = value;
        FontSize = fontSize;
    }

    public string Value { get; set => Change(ref field, value); }
    public float FontSize { get; set => Change(ref field, value); }
    public bool Bold { get; set => Change(ref field, value); }
    public bool Wraps { get; set => Change(ref field, value); }

    /// <summary>Where in the rectangle the text sits: one of the <see cref="Anchor"/> points.</summary>
    public Vector2 Alignment { get; set => Change(ref field, value); } = Anchor.Center;

    bool IsCentred => Alignment.X == Anchor.Center.X;

    /// <summary>A dark copy just below, for light text over a picture.</summary>
    public Color Shadow { get; set => Change(ref field, value); }

    /// <summary>The font size after shrinking to fit.</summary>
    public float FittedSize
    {
        get
        {
            LayOut();
            return fittedSize;
        }
    }

    /// <summary>The room that the lines take up as they are drawn.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            LayOut();
            return Extent;
        }
    }

    Vector2 Extent
    {
        get
        {
            var width = 0f;
            foreach (var line in lines)
                width = MathF.Max(width, line.Width);
            return new Vector2(width, lines.Count * LineHeight) * fittedSize;
        }
    }

    protected override void Draw(in Pen pen)
    {
        var area = Bounds;
        var extent = PreferredSize;
        var top = float.Lerp(area.Min.Y + extent.Y, area.Max.Y, Alignment.Y);
        var shadow = Shadow.WithAlpha(Shadow.A * Color.A);
        for (var i = 0; i < lines.Count; i++)
        {
            var (text, width) = lines[i];
            if (text.Length == 0)
                continue;
            var left = float.Lerp(area.Min.X, area.Max.X - width * fittedSize, Alignment.X);
            Vector2 baseline = new(left, top - ((i + 0.5f) * LineHeight + BaselineDrop) * fittedSize);
            if (Shadow.A > 0)
                pen.Text(text, baseline - new Vector2(0, fittedSize / 16), fittedSize, Bold, shadow);
            pen.Text(text, baseline, fittedSize, Bold, Color);
        }
    }

    void LayOut()
    {
        var size = Size;
        if (laidOutFor == (Value, FontSize, Bold, Wraps, IsCentred, size))
            return;
        laidOutFor = (Value, FontSize, Bold, Wraps, IsCentred, size);
        Vector2 room = new(size.X > 0 ? size.X : float.MaxValue, size.Y > 0 ? size.Y : float.MaxValue);
        for (fittedSize = FontSize; ; fittedSize *= ShrinkStep)
        {
            // Centred lines are balanced, as a ragged edge on both sides shows a stub; body text fills its lines.
            LineBreaker.Break(Value, Wraps ? room.X / fittedSize : float.MaxValue, Bold, IsCentred, Run.Host.Typesetter, lines);
            // The leading above the first line and below the last holds no ink.
            if (Extent.X <= room.X && Extent.Y - (LineHeight - 1) * fittedSize <= room.Y || fittedSize < 1)
                return;
        }
    }
}
