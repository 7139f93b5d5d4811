/*
 * Draws one coin, a heap of coins and the gold star as three pictures for the interface. Build
 * hands the studio a painter for each: Heap lays a shadow, then builds three piles through Stack
 * and leans a single Coin against them. The tones come largely from Mint, so pointing that field
 * at another Metal recolours nearly everything, apart from the coin's inner disc, whose two
 * colours are written out in Coin.
 */
using Quillmere.Art.Cards;
using static Quillmere.Art.Cards.Shape;
using static Quillmere.Art.Scenery.Kit;

namespace Quillmere.Art.Scenery;

/// <summary>Coins and the gold star.</summary>
static class Rewards
{
    static readonly Metal Mint = Metal.Gold;

    public static void Build(Studio studio)
    {
        studio.Draw($"{Folders.Ui}/coin", 64, 64, pen => Coin(pen, 32, 32, 1, 0));
        studio.Draw($"{Folders.Ui}/coins", 200, 150, Heap);
        studio.Draw($"{Folders.Ui}/star", 72, 72, pen =>
        {
            pen.Canvas.Translate(36, 39);
            Mint.Star(pen, 33);
        });
    }

    static void Coin(Pen pen, float x, float y, float scale, float degrees)
    {
        using var _ = pen.From(x, y, scale, degrees);
        pen.Fill(Circle(0, 0, 31.5f), Ink.Down(-32, 32, Mint.Shade, Mint.Edge));
        pen.Fill(Circle(0, -1, 29.5f), Along(-18, -26, 18, 26, Mint.Glint, Mint.Light, Mint.Body, Mint.Body));
        pen.Fill(Circle(0, -1, 23), Ink.Down(-24, 22, Mint.Shade, Mint.Glint));
        pen.Fill(Circle(0, -0.7f, 21.5f), Ink.Down(-24, 22, 0xFFE39E1F, 0xFFF8C443));
        var star = Star(5, 14, 6.8f);
        pen.Plump(star.At(0, 1.8f), Mint.Shade, 1.5f);
        pen.Plump(star, Ink.Down(-14, 12, Mint.Glint, Mint.Light), 1.5f);
    }

    static void Heap(Pen pen)
    {
        pen.Fill(Oval(100, 135, 84, 8), Soft(Black.Faded(0.22f), 3));
        Stack(pen, 98, 112, 8);
        Stack(pen, 148, 122, 5);
        Stack(pen, 48, 123, 3);
        Coin(pen, 102, 110, 1.02f, -12);
        pen.Glints(Mint.Light, (38, 56, 12), (156, 34, 14), (180, 58, 7));
    }

    /// <summary>
    /// Piles coins upwards from the given bottom, so that each covers the back of the one beneath.
    /// Rims are 9 units deep but coins rise by 11, which leaves a 2-unit sliver of the lower face
    /// showing at the front.
    /// </summary>
    static void Stack(Pen pen, float x, float bottom, int count)
    {
        const float thickness = 11;
        Shape side = "M-32-8v9a32 11.5 0 0 0 64 0v-9z";
        for (var i = 0; i < count; i++)
        {
            // The sine shifts a coin by at most 2.5 units to either side. It depends only on the
            // coin's index and the pile's x, so piles differ from one another yet come out the
            // same on each run.
            using var _ = pen.From(x + 2.5f * MathF.Sin(i * 2.3f + x), bottom - i * thickness);
            Mint.Cast(pen, side + Oval(0, -8, 32, 11.5f), Across(-32, 32, Mint.Shade, Mint.Light, Mint.Body, Mint.Shade));
            pen.Fill(Oval(0, -8, 32, 11.5f), Across(-32, 32, Mint.Glint, Mint.Light, Mint.Light));
            pen.Fill(Oval(0, -8, 23, 7.5f), Ink.Down(-16, 0, Mint.Shade, Mint.Body, Mint.Body));
        }
    }
}
