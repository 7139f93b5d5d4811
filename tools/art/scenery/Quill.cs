using Quillmere.Art.Cards;
using static Quillmere.Art.Cards.Shape;
using static Quillmere.Art.Scenery.Kit;

namespace Quillmere.Art.Scenery;

/// <summary>The game's emblem: a quill whose nib stirs rings on still water.</summary>
static class Quill
{
    // Upright, with the point of the nib at the origin.
    static readonly Shape Vane =
        "M0-22C-5-27-11-30-13-39L-7-37C-14-42-18-49-18.5-58L-10-53C-16-60-19-64-18-72C-16-90-3-104 12-112"
        + "C11-102 17-92 17-78L10-70L17-72C17-62 15-54 13-49L7-45L12-45C9-34 4-29 0-22z";
    static readonly Shape Shaft = "M0 0L-2.4-11C-4-40-3-72 8-102C0-72-.5-40 2-11z";
    static readonly Shape LeeSide = "M0-20C-2-45-1-74 12-112H40V-20z";

    /// <summary>Draws the emblem about the origin, roughly 120 units square.</summary>
    public static void Draw(Pen pen)
    {
        using var origin = pen.From(-20, 45);
        pen.Fill(Oval(0, 1, 36, 11.5f) - Oval(0, 0, 34, 9.8f), PaleGold.Faded(0.6f));
        pen.Fill(Oval(0, 0.5f, 20, 6.2f) - Oval(0, -0.3f, 17.5f, 4.4f), PaleGold);
        using var lean = pen.From(0, 0, 1.04f, 27);
        pen.Fill(Vane.At(2.5f, 1), Soft(Black.Faded(0.3f), 2));
        pen.Fill(Vane, Ink.Down(-112, -22, 0xFFFFFDF3, 0xFFFFEDB5, 0xFFFAD06A));
        pen.Fill(Vane & LeeSide, Ink.Down(-112, -22, 0xFFFFE28A, Gold, 0xFFDD9620));
        pen.Fill(Shaft, Ink.Down(-100, 0, DeepGold, 0xFFB06E14, DeepGold, Gold, PaleGold));
    }

    public static void WindowIcon(Pen pen)
    {
        pen.Fill(Box(8, 8, 240, 240, 54), Ink.Radial(110, 80, 210, 0xFF26955C, 0xFF146B43, 0xFF0A402B));
        pen.Line(Box(20, 20, 216, 216, 43), PaleGold.Faded(0.55f), 3);
        using var _ = pen.From(132, 127, 1.62f);
        Draw(pen);
    }
}
