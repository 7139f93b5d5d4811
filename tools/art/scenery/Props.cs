using Quillmere.Art.Cards;
using static Quillmere.Art.Scenery.Kit;

namespace Quillmere.Art.Scenery;

/// <summary>
/// Lays real cards into illustrations, placed by their centres. "TH" is the ten of hearts, "~TH" the same out of
/// reach, "#" a back, "-" nothing, and the name of a pile place is that place.
/// </summary>
static class Props
{
    public const float FaceStep = 30, BackStep = 12;
    const string Back = "#", Ranks = "A23456789TJQK", SuitLetters = "SHCD";

    // Drawn as a picture within the picture, the back's engraving is stored once however often it appears.
    static readonly SKPicture BackPicture = RecordBack();
    static readonly FaceSet Covered = new CoveredFaces();

    public static void Lay(this Pen pen, string code, float x, float y, float scale = 1, float degrees = 0)
    {
        using var _ = pen.From(x, y, scale, degrees);
        if (code.StartsWith("place", StringComparison.Ordinal))
            TableMarks.Place(pen, code);
        else if (code != "-")
            LayCard(pen, code, Deck.LargeIndex);
    }

    public static void Row(this Pen pen, string codes, float x, float y, float pitch)
    {
        foreach (var (i, code) in codes.Split(' ').Index())
            pen.Lay(code, x + i * pitch, y);
    }

    public static void Column(this Pen pen, string codes, float x, float y)
    {
        var cards = codes.Split(' ');
        foreach (var code in cards[..^1])
        {
            // Only the strip that will show is painted, which keeps a full table small and quick to draw.
            var step = code == Back ? BackStep : FaceStep;
            using (pen.Within(Box(x - Card.Width, y - Card.Height, 2 * Card.Width, Card.Height / 2 + step + Card.Corner)))
                pen.At(x, y, 1, () => LayCard(pen, code, Covered));
            y += step;
        }
        pen.Lay(cards[^1], x, y);
    }

    /// <summary>Columns side by side, centred on x = 0.</summary>
    public static void Columns(this Pen pen, float y, float pitch, params string[] columns)
    {
        foreach (var (i, column) in columns.Index())
            pen.Column(column, (i - (columns.Length - 1) / 2f) * pitch, y);
    }

    /// <summary>Rows from the apex down, each centred on x = 0.</summary>
    public static void Pyramid(this Pen pen, float y, float pitch, float step, params string[] rows)
    {
        foreach (var (i, row) in rows.Index())
            pen.Row(row, -i * pitch / 2, y + i * step, pitch);
    }

    /// <summary>A hand of cards, spread about a point some way below their centres.</summary>
    public static void Fan(this Pen pen, string codes, float x, float y, float scale, float degreesApart, float reach)
    {
        var cards = codes.Split(' ');
        foreach (var (i, code) in cards.Index())
            pen.At(x, y + reach * scale, scale, (i - (cards.Length - 1) / 2f) * degreesApart, () => pen.Lay(code, 0, -reach));
    }

    static void LayCard(Pen pen, string code, FaceSet faces)
    {
        pen.At(0, 2, 1, () => pen.Fill(Card.Inset(-2.5f), Black.Faded(0.08f)));
        pen.At(0, 1.2f, 1, () => pen.Fill(Card.Inset(-1), Black.Faded(0.16f)));
        using (pen.From(-Card.Width / 2, -Card.Height / 2))
        {
            if (code == Back)
                pen.Canvas.DrawPicture(BackPicture);
            else
                faces.Draw(pen.Canvas, new((Suit)SuitLetters.IndexOf(code[^1]), Ranks.IndexOf(code[^2]) + 1));
        }
        if (code[0] == '~')
            pen.Fill(Card.Inset(0), Navy.Faded(0.36f));
    }

    static SKPicture RecordBack()
    {
        using SKPictureRecorder recorder = new();
        Backs.Draw(recorder.BeginRecording(SKRect.Create(Card.Width, Card.Height)));
        return recorder.EndRecording();
    }

    sealed record CoveredFaces : LargeIndexFaces
    {
        protected override void Portrait(Pen pen, Card card) => Centrepiece(pen, card);
    }
}
