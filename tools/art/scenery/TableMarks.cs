/*
 * Draws the empty pile places, card shadows, hint glows and the draw arrow, with the origin in the
 * middle of each picture. Build writes them through Centred, which moves the origin there before
 * calling the painter. Place is also called by Props.Lay, so the illustrations show the same
 * places as the table.
 */
using Quillmere.Art.Cards;
using static Quillmere.Art.Scenery.Kit;

namespace Quillmere.Art.Scenery;

/// <summary>What lies under and around the cards: pile places, shadows and hint glows.</summary>
static class TableMarks
{
    static readonly SKColor Mark = White.Faded(0.44f);

    /// <summary>
    /// Each key is at once a picture's file name and a code that Props.Lay accepts, so renaming one
    /// affects both. The plain "place" has an empty painter because Place draws the panel and its
    /// border itself; a name with no entry makes the lookup throw.
    /// </summary>
    static readonly Dictionary<string, Action<Pen>> Places = new()
    {
        ["place"] = _ => { },
        ["place_ace"] = pen => pen.Line("M-16 21L0-22L16 21M-10 7h20", Mark, 5.5f),
        ["place_king"] = pen => pen.Line("M-12-21v42M14-21L-12 5M-3-3L15 21", Mark, 5.5f),
        ["place_cell"] = pen => pen.Fill(Glint(24) - Glint(9), Mark),
        ["place_recycle"] = pen => pen.Line(
            "M-21-6A22 22 0 0 1 19-11M21-23V-10H8M21 6A22 22 0 0 1-19 11M-21 23V10H-8", White.Faded(0.55f), 5),
        ["place_spent"] = pen => pen.Line("M-22 0a22 22 0 1 0 44 0a22 22 0 1 0-44 0zM-15 15L15-15", Mark, 5),
    };

    public static void Build(Studio studio)
    {
        foreach (var name in Places.Keys)
            Centred(studio, name, Card.Width, Card.Height, pen => Place(pen, name));
        Centred(studio, "shadow", 76, 105, pen => pen.Fill(Box(-33, -46.5f, 66, 95, 5), Soft(Black.Faded(0.42f), 1.5f)));
        Centred(studio, "shadow_big", 102.5f, 156, pen => pen.Fill(Card.Inset(0).At(0, 2), Soft(Black.Faded(0.42f), 1.9f)));
        Centred(studio, "cardEffect", 130, 170, Glow);
        Centred(studio, "cardEffect_empty", 130, 170, OpenGlow);
        Centred(studio, "draw_arrow", 44, 44, DrawArrow);
    }

    public static void DrawArrow(Pen pen) => pen.Line("M-14-12L-2 0l-12 12M3-12L15 0L3 12", White.Faded(0.7f), 5);

    public static void Place(Pen pen, string name)
    {
        pen.Fill(Card.Inset(0.5f), Black.Faded(0.28f));
        pen.Line(Card.Inset(1.5f), White.Faded(0.36f), 2);
        Places[name](pen);
    }

    static void Glow(Pen pen)
    {
        // The clip is a frame from 30 units outside the card to 1.5 inside its edge, so the
        // blurred fill leaves the middle clear.
        using var _ = pen.Within(Card.Inset(-30) - Card.Inset(1.5f));
        pen.Fill(Card.Inset(-5), Soft(0xFFFFC232, 4.2f));
        pen.Line(Card.Inset(-0.7f), 0xFFFFE07A, 4.4f);
    }

    public static void Centred(Studio studio, string name, float width, float height, Action<Pen> draw) =>
        studio.Draw($"{Folders.Table}/{name}", width, height, pen =>
        {
            pen.Canvas.Translate(width / 2, height / 2);
            draw(pen);
        });

    /// <summary>
    /// The glow with its top faded away. It is invisible down to one corner radius below the card's
    /// top edge and reaches full strength at three.
    /// </summary>
    static void OpenGlow(Pen pen)
    {
        const float top = -Card.Height / 2;
        // DstIn multiplies what is already drawn by the gradient's alpha, so the glow needs a
        // layer of its own; without one the fade would also erase whatever lay beneath.
        pen.Canvas.SaveLayer();
        Glow(pen);
        using SKPaint fade = new() { BlendMode = SKBlendMode.DstIn };
        fade.Shader = Ink.Down(top + Card.Corner, top + 3 * Card.Corner, White.Faded(0), White).Shader;
        pen.Canvas.DrawPaint(fade);
        pen.Canvas.Restore();
    }
}
