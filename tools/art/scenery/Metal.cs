using Quillmere.Art.Cards;
using static Quillmere.Art.Cards.Shape;
using static Quillmere.Art.Scenery.Kit;

namespace Quillmere.Art.Scenery;

/// <summary>The tones of one polished metal, from its glint to its outline.</summary>
sealed record Metal(SKColor Glint, SKColor Light, SKColor Body, SKColor Shade, SKColor Edge)
{
    public static readonly Metal Gold = new(0xFFFFF8D6, 0xFFFFDE70, Kit.Gold, DeepGold, 0xFF8F5410);
    public static readonly Metal Silver = new(0xFFFFFFFF, 0xFFE9EFF5, 0xFFBCC7D3, 0xFF8695A7, 0xFF556376);
    public static readonly Metal Bronze = new(0xFFFFE3C7, 0xFFF0B07A, 0xFFCE8047, 0xFF9C5528, 0xFF683316);

    /// <summary>The sheen of an upright cylinder lit from the left.</summary>
    public Ink Turned(float left, float right) => Across(left, right, Body, Light, Glint, Light, Body, Body, Shade, Body);

    /// <summary>The sheen of a flat face lit from above.</summary>
    public Ink Flat(float top, float bottom) => Ink.Down(top, bottom, Glint, Light, Body, Body.Mix(Shade, 0.5f));

    /// <summary>Paints one outlined piece of metalwork.</summary>
    public void Cast(Pen pen, Shape piece, Ink sheen)
    {
        pen.Line(piece, Edge.Mix(Shade, 0.35f), 3);
        pen.Fill(piece, sheen);
    }

    /// <summary>A faceted five-pointed star about the origin.</summary>
    public void Star(Pen pen, float radius)
    {
        var inner = radius * 0.5f;
        var star = Shape.Star(5, radius, inner);
        pen.Plump(star, Shade, radius * 0.11f);
        pen.Plump(star, Flat(-radius * 1.3f, radius), radius * 0.05f);
        for (var bearing = 0; bearing < 360; bearing += 72)
        {
            var facet = Polygon([default, Polar(radius, bearing), Polar(inner, bearing + 36)]);
            pen.Fill(facet, Shade.Faded(0.4f));
            pen.Fill(facet.Mirrored(), Glint.Faded(0.3f));
        }
    }
}
