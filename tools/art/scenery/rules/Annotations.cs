/*
 * Adds rings, arrows, badges, figures and dividers to the rules illustrations, as extension
 * methods on Pen. Positions are in the pen's current units, and Ring and Badge take centres just
 * as Props.Lay does, so a mark can reuse the coordinates of its card. These marks paint over what
 * is there, so call them after laying the cards they explain.
 */
using Quillmere.Art.Cards;
using static Quillmere.Art.Scenery.Kit;

namespace Quillmere.Art.Scenery;

/// <summary>The wordless marks that explain a move.</summary>
static class Annotations
{
    static readonly SKColor Marker = 0xFFFFD84F, MarkerEdge = 0xFF0C3A22;

    /// <summary>Rings the card centred at a point, with those that run on below or beside it.</summary>
    public static void Ring(this Pen pen, float x, float y, int cardsDown = 1, float widerBy = 0, float margin = 2)
    {
        // The point is the centre of the first card, and extra size extends down and to the right.
        // Three cards down add two face steps, or 60 units; one card adds none.
        var height = Card.Height + (cardsDown - 1) * Props.FaceStep + 2 * margin;
        var width = Card.Width + widerBy + 2 * margin;
        var outline = Box(x - Card.Width / 2 - margin, y - Card.Height / 2 - margin, width, height, Card.Corner + margin);
        pen.Line(outline, Marker.Faded(0.25f), 10);
        pen.Line(outline, Marker, 4);
    }

    /// <summary>An arrow whose middle is raised by its arch.</summary>
    public static void Arrow(this Pen pen, float fromX, float fromY, float toX, float toY, float arch = 0)
    {
        // A quadratic curve rises only half as far as its control point, hence the doubling: an
        // arch of 12 lifts the control by 24 and the middle by 12. A negative arch makes it sag.
        float bendX = (fromX + toX) / 2, bendY = (fromY + toY) / 2 - 2 * arch;
        var shaft = Shape.Of($"M{fromX} {fromY}Q{bendX} {bendY} {toX} {toY}");
        // The curve arrives along the line from its control point to its end, so the head is
        // turned to that direction and not to the straight line between the ends.
        var head = ((Shape)"M10 0L-8-11V11z").At(toX, toY, 1, float.RadiansToDegrees(MathF.Atan2(toY - bendY, toX - bendX)));
        // The dark pass is 11 units wide and the bright one 7, which leaves a 2-unit outline on
        // either side. Head and shaft share each pass so that no outline cuts across their join.
        foreach (var (colour, margin) in new[] { (MarkerEdge, 3.5f), (Marker, 1.5f) })
        {
            pen.Line(shaft, colour, 4 + 2 * margin);
            pen.Plump(head, colour, margin);
        }
    }

    public static void Allowed(this Pen pen, float x, float y) => pen.Badge("check", 0xFF25B35F, x, y);

    public static void Refused(this Pen pen, float x, float y) => pen.Badge("close", 0xFFE03A3F, x, y);

    public static void Badge(this Pen pen, string icon, SKColor colour, float x, float y, float radius = 19)
    {
        pen.Dot(x, y + 1.5f, radius + 1, Black.Faded(0.2f));
        pen.Dot(x, y, radius, White);
        pen.Dot(x, y, radius - 2.5f, colour);
        // Ties the icon to the size of the badge: the default radius of 19 draws it at about 0.56
        // scale.
        using var _ = pen.From(x, y, radius / 34);
        pen.At(-Icons.Size / 2, -Icons.Size / 2, 1, () => Icons.Draw(pen, icon, White, weight: 5.5f));
    }

    /// <summary>Figures centred on a point.</summary>
    public static void Write(this Pen pen, string text, float x, float y, float height = 28) =>
        pen.Fill(Lettering.Sans.Outline(text, height).At(x, y + height / 2), Marker);

    public static void Divider(this Pen pen, float x, float reach) =>
        pen.Line(Shape.Of($"M{x} {-reach}V{reach}"), White.Faded(0.14f), 2);
}
