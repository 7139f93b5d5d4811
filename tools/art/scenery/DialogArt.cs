/*
 * Paints the two dialog pictures from shared parts: card fans, dots, panels and a landscape. Build
 * registers both with the studio, and each is layered from back to front.
 */
using Quillmere.Art.Cards;
using static Quillmere.Art.Cards.Shape;
using static Quillmere.Art.Scenery.Kit;

namespace Quillmere.Art.Scenery;

/// <summary>The pictures of the no-moves and quit dialogs.</summary>
static class DialogArt
{
    public static void Build(Studio studio)
    {
        studio.Draw($"{Folders.GameOver}/no_moves", 240, 160, NoMoves);
        studio.Draw($"{Folders.Quit}/farewell", 560, 280, Farewell);
    }

    static void NoMoves(Pen pen)
    {
        pen.Dot(120, 80, 79, Accent.Faded(0.09f));
        pen.Fan("# 9C 4H", 116, 74, 0.76f, 19, 112);
        pen.Dot(180, 122, 30, White);
        pen.Dot(180, 122, 26.5f, Ink.Down(96, 148, 0xFFE5484D, Red));
        pen.Fill(Panel(32, 9, 4.5f).At(180, 122), White);
    }

    /// <summary>Night over the mere, and a hand of cards kept for tomorrow.</summary>
    static void Farewell(Pen pen)
    {
        // The clip lasts until the method returns, so everything below is trimmed to the rounded
        // corners.
        using var _ = pen.Within(Box(0, 0, 560, 280, 20));
        // Drawn at 1120 by 560 and halved, the view exactly fills the 560 by 280 picture.
        pen.At(0, 0, 0.5f, () => Landscapes.Mere(pen, 1120, 560));
        pen.Halo(190, 190, 190, Gold.Faded(0.2f));
        pen.Fan("# JC QH KS", 190, 208, 1.12f, 14, 150);
        pen.Glints(PaleGold, (84, 104, 8), (292, 92, 10), (314, 118, 5));
    }
}
