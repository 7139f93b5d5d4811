/*
 * Draws the sprites for moments of play: confetti stars, score numbers, suit bursts, tintable
 * pips, a spark and the glow for a cleared row. Build walks the tables of scores and inks and
 * hands each entry to a helper that draws around the origin. The names come from the index, score
 * or suit, so editing a table changes which sprites are written.
 */
using Quillmere.Art.Cards;
using static Quillmere.Art.Cards.Shape;
using static Quillmere.Art.Scenery.Kit;
using static Quillmere.Art.Scenery.TableMarks;

namespace Quillmere.Art.Scenery;

/// <summary>Particles, rising scores and the row-clear flourish.</summary>
static class Effects
{
    static readonly int[] Scores = [10, 50, 100, 150, 250, 500, 1000, 1500];
    static readonly SKColor[] StarInks =
        [0xFFFFD23F, 0xFFFFFFFF, 0xFFFF9F43, 0xFF7FDBFF, 0xFFFF7E9D, 0xFFFFF0A8, 0xFFC3A6FF, 0xFFB8F58A];
    /// <summary>
    /// In the order of the Suit members, since Build pairs the two lists by position and Zip would
    /// silently drop a suit left without an ink.
    /// </summary>
    static readonly SKColor[] SuitInks = [0xFF9ADCFF, 0xFFFF6678, 0xFFC8F7A0, 0xFFFFC53D];

    public static void Build(Studio studio)
    {
        // The remainder test makes star2 and star6 four-pointed glints and leaves the others as
        // five-pointed stars.
        foreach (var (index, ink) in StarInks.Index())
            Centred(studio, $"star{index + 1}", 24, 24, pen => Confetti(pen, ink, glint: index % 4 == 1));
        foreach (var score in Scores)
            Score(studio, score);
        foreach (var (suit, ink) in Enum.GetValues<Suit>().Zip(SuitInks))
            Centred(studio, $"burst_{suit.ToString().ToLowerInvariant()}", 32, 32, pen => Burst(pen, suit, ink));
        // White, for the table to tint: the suit of a card's index where a squeezed column leaves it too little room.
        foreach (var suit in Enum.GetValues<Suit>())
            Centred(studio, $"pip_{suit.ToString().ToLowerInvariant()}", 32, 32, pen => pen.Fill(suit.Outline().At(0, 0, 0.3f), White));
        Centred(studio, "row_clear", 360, 110, RowClear);
        Centred(studio, "spark", 32, 32, pen =>
        {
            pen.Halo(0, 0, 16, White);
            pen.Fill(Circle(0, 0, 4.5f), Soft(White, 1.5f));
        });
    }

    static void Confetti(Pen pen, SKColor ink, bool glint) =>
        pen.Plump(glint ? Glint(11) : Star(5, 10.5f, 5), Ink.Radial(0, 0, 9, ink.Mix(White, 0.7f), ink), 0.8f);

    static void Burst(Pen pen, Suit suit, SKColor ink) =>
        pen.Fill(suit.Outline().At(0, 0, 0.28f), Ink.Down(-16, 6, ink.Mix(White, 0.55f), ink));

    static void Score(Studio studio, int score)
    {
        var height = score < 500 ? 32 : 38;
        var digits = Lettering.Sans.Outline($"+{score}", height).At(0, height / 2f - 1);
        var bounds = digits.Path.TightBounds;
        // The sprite is sized from the measured digits. The extra 14 and 16 units make room for
        // the 4-unit outline and for the shadow, which sits 2.5 lower.
        Centred(studio, $"{score}", MathF.Ceiling(bounds.Width) + 14, MathF.Ceiling(bounds.Height) + 16, pen =>
        {
            pen.Plump(digits.At(0, 2.5f), 0xFF4A2A06, 4);
            pen.Plump(digits, 0xFF6E3F0A, 4);
            pen.Plump(digits, Metal.Gold.Flat(bounds.Top, bounds.Bottom + 8), 0.7f);
        });
    }

    static void RowClear(Pen pen)
    {
        pen.Canvas.Save();
        // Stretches the round halo into an ellipse: 55 * 3.25 is about 179, just inside the half
        // width of 180. The restore keeps the stretch off the shapes that follow.
        pen.Canvas.Scale(3.25f, 1);
        pen.Halo(0, 0, 55, Gold.Faded(0.85f));
        pen.Canvas.Restore();
        pen.Fill("M-178 4Q0-5 178 4Q0 13-178 4z", PaleGold);
        foreach (var (x, radius) in new[] { (-126, 16), (126, 16), (-74, 27), (74, 27), (0, 44) })
        {
            // Disposed at the end of each pass, so one star's offset and tilt don't carry over to
            // the next.
            using var _ = pen.From(x, 4, 1, x / 6f);
            Metal.Gold.Star(pen, radius);
        }
        pen.Glints(White, (-42, -34, 9), (46, -32, 7), (106, 28, 7), (-108, -24, 6), (-44, 38, 5));
    }
}
