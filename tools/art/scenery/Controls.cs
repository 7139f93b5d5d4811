/*
 * Draws the small interface sprites: lines, a shadow, a fade, a spinner, a badge dot, switches and
 * button segments. Build is the entry point and gives each sprite its size and a drawing callback.
 * Plain ones are drawn inline, while the helpers below serve those with several layers or
 * variants.
 */
using Quillmere.Art.Cards;
using static Quillmere.Art.Cards.Shape;
using static Quillmere.Art.Scenery.Kit;

namespace Quillmere.Art.Scenery;

/// <summary>The plates, switches and segments that widgets are assembled from.</summary>
static class Controls
{
    const float Side = 64, Corner = 16, Rim = 2;

    public static void Build(Studio studio)
    {
        studio.Draw($"{Folders.Ui}/round_line", Side, Side, pen => pen.Line(Box(2, 2, 60, 60, 22), White, 4));
        // The 64-unit box sits in a 128-unit sprite, which leaves 32 units on each side for the
        // blur to die away in.
        studio.Draw($"{Folders.Ui}/round_shadow", 128, 128, pen => pen.Fill(Box(32, 32, Side, Side, 24), Soft(White, 11)));
        studio.Draw($"{Folders.Ui}/ring", Side, Side, pen => pen.Line(Circle(32, 32, 28.5f), White, 7));
        // Clear at the top and whole at the bottom, easing in, for where a list goes out of sight.
        studio.Draw($"{Folders.Ui}/fade", 4, Side, pen =>
            pen.Fill(Box(0, 0, 4, Side), Ink.Down(0, Side, White.Faded(0), White.Faded(0.3f), White.Faded(0.75f), White)));
        studio.Draw($"{Folders.Ui}/spinner", 96, 96, Spinner);
        studio.Draw($"{Folders.Ui}/red_dot", 24, 24, RedDot);
        studio.Draw($"{Folders.GameOver}/btn_blue", Side, Side, pen => pen.Fill(Box(0, 0, Side, Side, Corner), Accent));
        studio.Draw($"{Folders.Setting}/btn_on", 88, 48, pen => Switch(pen, Accent, knobX: 64));
        studio.Draw($"{Folders.Setting}/btn_off", 88, 48, pen => Switch(pen, 0xFFC3C7CB, knobX: 24));
        Segments(studio, "left", 0, Side * 2);
        Segments(studio, "middle", -Side, Side * 2);
        Segments(studio, "right", -Side, Side);
    }

    static void Spinner(Pen pen)
    {
        // The sweep runs once round from clear to white, so its hard seam lies at three o'clock,
        // at (88, 48). The dot there has half the stroke's width as its radius and gives the
        // bright end a round head.
        var tail = SKShader.CreateSweepGradient(new(48, 48), [White.Faded(0), White]);
        pen.Line(Circle(48, 48, 40), new(White, tail), 9);
        pen.Fill(Circle(88, 48, 4.5f), White);
    }

    static void RedDot(Pen pen)
    {
        pen.Fill(Circle(12, 12, 12), White);
        pen.Fill(Circle(12, 12, 10), Ink.Down(2, 22, 0xFFFF5A52, 0xFFD81E2C));
    }

    static void Switch(Pen pen, SKColor track, float knobX)
    {
        pen.Fill(Box(0, 0, 88, 48, 24), track);
        pen.Fill(Circle(knobX, 25.5f, 19), Soft(Navy.Faded(0.3f), 1.2f));
        pen.Fill(Circle(knobX, 24, 19.5f), White);
    }

    /// <summary>Cuts a segment out of a longer bar. Each cut edge carries half a rule, so neighbours share a whole one.</summary>
    static void Segments(Studio studio, string place, float left, float right)
    {
        var bar = Box(left, 0, right - left, Side, Corner) & Box(0, 0, Side, Side);
        // The clip to 1..63 lies inside the tile by half a rim. For "left", the face runs from 2
        // to 126 before the clip, so it keeps the full 2-unit rim outside and 1 unit at the cut.
        var face = Box(left + Rim, Rim, right - left - 2 * Rim, Side - 2 * Rim, Corner - Rim) & Box(Rim / 2, 0, Side - Rim, Side);
        studio.Draw($"{Folders.Setting}/btn_{place}_blue", Side, Side, pen => pen.Fill(bar, Accent));
        studio.Draw($"{Folders.Setting}/btn_{place}_white", Side, Side, pen =>
        {
            pen.Fill(bar, Accent);
            pen.Fill(face, White);
        });
    }
}
