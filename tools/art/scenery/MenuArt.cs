/*
 * Draws the menu's title and, for each entry in Games, a large tile and a small badge. A Game
 * pairs two background colours with two callbacks: Scene for the tile and Emblem for the badge.
 * Tile and Badge paint the common frame and move the origin before they call them, so scenes and
 * emblems use local coordinates. The remaining methods are those pictures and the parts they
 * share.
 */
using Quillmere.Art.Cards;
using static Quillmere.Art.Cards.Shape;
using static Quillmere.Art.Scenery.Kit;

namespace Quillmere.Art.Scenery;

/// <summary>The title mark, and a tile and a badge for each game.</summary>
static class MenuArt
{
    const float TileSide = 240, BadgeSide = 80, CaptionHeight = 56;

    /// <summary>
    /// Position sets the file names: the first entry becomes item1 and item1b, so reordering the
    /// list gives games each other's pictures.
    /// </summary>
    static readonly Game[] Games =
    [
        new(0xFF3F9BF0, 0xFF123E8C, Klondike, KlondikeEmblem),
        new(0xFF9466DC, 0xFF381C74, Spider, pen => pen.At(0, 2, 0.72f, () => SpadeSpider(pen, Paper, 0xFF5A36A0))),
        new(0xFFEE6260, 0xFF861630, FreeCell, FreeCellEmblem),
        new(0xFFFFC456, 0xFFC2561C, Pyramid, PyramidEmblem),
    ];

    public static void Build(Studio studio)
    {
        studio.Draw($"{Folders.Menu}/title", 520, 130, Title);
        foreach (var (index, game) in Games.Index())
        {
            studio.Draw($"{Folders.Menu}/item{index + 1}", TileSide, TileSide, pen => Tile(pen, game));
            studio.Draw($"{Folders.Menu}/item{index + 1}b", BadgeSide, BadgeSide, pen => Badge(pen, game));
        }
    }

    static void Title(Pen pen)
    {
        pen.At(62, 66, 1, () => Quill.Draw(pen));
        var word = Lettering.Slab.Outline("Quillmere", 58, 392).At(318, 88);
        pen.Fill(word.At(0, 3), Soft(Black.Faded(0.4f), 2.5f));
        pen.Fill(word, Ink.Down(34, 96, White, 0xFFFFF5D8, 0xFFF8D57E));
        // The pips stand at x = 279, 305, 331 and 357, centred on 318 like the word above, and the
        // two rules beside them keep equal distances from that centre.
        foreach (var suit in Enum.GetValues<Suit>())
            pen.Pip(suit, 279 + 26 * (int)suit, 112, 15, Gold);
        pen.Fill(Box(180, 111.3f, 80, 1.5f), Across(180, 260, Gold.Faded(0), Gold));
        pen.Fill(Box(376, 111.3f, 80, 1.5f), Across(376, 456, Gold, Gold.Faded(0)));
    }

    static void Tile(Pen pen, Game game)
    {
        const float captionTop = TileSide - CaptionHeight;
        using var _ = pen.Within(Box(0, 0, TileSide, TileSide, 24));
        pen.Wash(Ink.Radial(120, 70, 190, game.Light, game.Dark));
        // Scenes get x = 0 at the middle and y = 0 at the top of the tile. The caption band is
        // painted afterwards and hides whatever reaches below y = 184.
        pen.At(TileSide / 2, 0, 1, () => game.Scene(pen));
        var caption = Ink.Down(captionTop, TileSide, game.Dark.Darker(0.2f), game.Dark.Darker(0.45f));
        pen.Fill(Box(0, captionTop, TileSide, CaptionHeight), caption);
        pen.Fill(Box(0, captionTop - 1, TileSide, 2), Across(0, TileSide, DeepGold, PaleGold, DeepGold));
        pen.Line(Box(1, 1, TileSide - 2, TileSide - 2, 23), Ink.Down(0, TileSide, White.Faded(0.45f), White.Faded(0.12f)), 2);
    }

    static void Badge(Pen pen, Game game)
    {
        pen.Fill(Box(0, 0, BadgeSide, BadgeSide, 18), Ink.Radial(40, 16, 76, game.Light, game.Dark));
        pen.Line(Box(0.75f, 0.75f, BadgeSide - 1.5f, BadgeSide - 1.5f, 17.3f), White.Faded(0.3f), 1.5f);
        pen.At(BadgeSide / 2, BadgeSide / 2, 1, () => game.Emblem(pen));
    }

    static void Klondike(Pen pen)
    {
        pen.At(0, 170, 1, () => pen.Around(20, () => pen.Fill("M0 0L-18-230H18z", White.Faded(0.07f))));
        pen.Fan("# JC QH KS", 0, 96, 0.88f, 17, 112);
        pen.Glints(PaleGold, (-92, 30, 8), (88, 24, 10), (102, 46, 5));
    }

    static void Spider(Pen pen)
    {
        pen.At(66, 62, 1, () => Web(pen));
        pen.At(-46, 76, 0.78f, -7, () => pen.Column("KS QS JS", 0, -6));
        // The thread shares x = 66 with the web's hub and the spider, and is drawn before the
        // spider so that the body covers its end.
        pen.Line("M66 0V92", White.Faded(0.8f), 1.4f);
        pen.At(66, 118, 1.02f, () => SpadeSpider(pen, 0xFF17102E, Gold));
    }

    static void FreeCell(Pen pen)
    {
        pen.At(0, 44, 0.44f, () => pen.Row("place_cell 7D place_cell place_cell", -171, 0, 114));
        pen.Fan("AC AD AS AH", 0, 142, 0.82f, 10, 270);
    }

    static void Pyramid(Pen pen)
    {
        pen.Halo(66, 46, 90, White.Faded(0.5f));
        pen.Dot(66, 46, 24, 0xFFFFF3C9);
        pen.Fill("M-96 104L-40 170H-150zM98 118L146 170H50z", 0xFFB4521E);
        // Repaints just the right-hand face of each pyramid in a darker tone. The sand that
        // follows covers their feet.
        pen.Fill("M-96 104L-40 170H-84zM98 118L146 170H108z", 0xFF8E3A18);
        pen.Fill("M-120 156Q-60 140 0 160T120 152V190H-120z", Ink.Down(145, 190, 0xFFE8993C, 0xFFB85A1E));
        pen.At(0, 54, 0.54f, () => pen.Pyramid(0, 100, 80, "KH", "6S 7D", "AD QC 4H"));
    }

    static void KlondikeEmblem(Pen pen)
    {
        pen.Lay("#", -11, 0, 0.38f, -14);
        pen.Lay("KS", 9, 1, 0.4f, 9);
    }

    static void FreeCellEmblem(Pen pen)
    {
        foreach (var suit in Enum.GetValues<Suit>())
        {
            // Sets the cards out clockwise from the top left: spade, heart, club, diamond. That
            // puts the two reds on one diagonal; the comparison with Club relies on the order of
            // the enum.
            using var _ = pen.From(suit is Suit.Spade or Suit.Diamond ? -14.5f : 14.5f, suit < Suit.Club ? -15.5f : 15.5f);
            pen.Fill(Panel(25, 27, 5), Paper);
            pen.Pip(suit, 0, 0, 17, suit.IsRed() ? Red : Navy);
        }
    }

    static void PyramidEmblem(Pen pen)
    {
        for (var row = 0; row < 3; row++)
        {
            for (var i = 0; i <= row; i++)
            {
                // Subtracting half the row number centres each row: the last one stands at -21, 0
                // and 21. Rows are 15.5 apart but cards are 27 tall, so each row covers the lower
                // part of the one above.
                using var _ = pen.From((i - row / 2f) * 21, -16 + row * 15.5f);
                pen.Fill(Panel(20.5f, 27, 4), 0xFF9C4418);
                pen.Fill(Panel(18.5f, 25, 3), Paper);
                // Cycles through the suits from the top: heart, then club and diamond, then
                // diamond, spade and heart.
                var suit = (Suit)((row + i + 1) % 4);
                // A covered card shows only from -13.5 to 2 around its centre, so its pip is
                // smaller and raised by 5 to stay in sight.
                pen.Pip(suit, 0, row == 2 ? 0 : -5, row == 2 ? 13 : 10, suit.IsRed() ? Red : Navy);
            }
        }
    }

    static void Web(Pen pen) => pen.Around(12, () =>
    {
        pen.Line("M0 0V-260", White.Faded(0.24f), 1);
        // The gaps widen outwards: the radii begin 16, 31.9, 50.6.
        for (var radius = 16f; radius < 240; radius = radius * 1.18f + 13)
        {
            // Each thread spans 30 degrees, a twelfth of a turn, and so meets the next spoke. The
            // control point halfway, at 86% of the radius, makes it sag inwards.
            SKPoint sag = Polar(radius * 0.86f, 15), end = Polar(radius, 30);
            pen.Line(Of($"M0 {-radius}Q{sag.X} {sag.Y} {end.X} {end.Y}"), White.Faded(0.24f), 1);
        }
    });

    static void SpadeSpider(Pen pen, SKColor body, SKColor mark)
    {
        // Only the right-hand legs are listed; BothSides supplies the left. They are drawn first,
        // so the body covers their roots.
        const string legs = "M5 2L22-18Q24-28 18-40M6 7L31-6Q38-14 39-24M6 11L30 12Q37 18 39 28M5 15L20 23Q23 30 19 38";
        pen.BothSides(() => pen.Line(legs, body, 3.4f));
        pen.Fill(Oval(0, -11, 15, 19), Ink.Radial(-5, -19, 22, body.Lighter(0.25f), body));
        pen.Dot(0, 14, 10, body);
        pen.Pip(Suit.Spade, 0, -12, 18, mark);
        pen.BothSides(() => pen.Dot(3.8f, 17, 2.2f, mark));
    }

    /// <summary>
    /// Scene draws from the top centre of the tile, Emblem around the centre of the badge.
    /// </summary>
    sealed record Game(SKColor Light, SKColor Dark, Action<Pen> Scene, Action<Pen> Emblem);
}
