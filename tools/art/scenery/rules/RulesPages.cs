using Quillmere.Art.Cards;
using static Quillmere.Art.Scenery.Kit;

namespace Quillmere.Art.Scenery;

/// <summary>One illustration of a rule, drawn about the centre of the page at its own zoom.</summary>
sealed record RulesPage(float Zoom, Action<Pen> Draw);

/// <summary>The pictures that go with the "Guide" texts of the Help table, page for page.</summary>
static class RulesPages
{
    const float Width = 560, Height = 360;

    public static void Build(Studio studio)
    {
        Book(studio, "Solitaire", KlondikePages.All);
        Book(studio, "Spider", SpiderPages.All);
        Book(studio, "FreeCell", FreeCellPages.All);
        Book(studio, "Pyramid", PyramidPages.All);
    }

    /// <summary>Columns run down in alternating colours, in Klondike and FreeCell alike.</summary>
    public static void AlternatingColours(Pen pen)
    {
        pen.Column("TD 9S 8H", -170, -52);
        pen.Column("7C 6D", 10, -52);
        pen.Ring(10, -52, cardsDown: 2);
        pen.Arrow(-46, -10, -106, 22, 10);
        pen.Allowed(-80, 126);
        pen.Divider(104, 140);
        pen.Column("9S 8H", 190, -52);
        pen.Lay("7D", 198, 24, 1, 8);
        pen.Refused(190, 126);
    }

    /// <summary>Foundations run up in one suit from the ace, in Klondike and FreeCell alike.</summary>
    public static void Foundations(Pen pen)
    {
        pen.Row("place_ace 2S 7D 4C", -195, -88, 130);
        pen.Row("AH 3S 8D 5H", -195, 92, 130);
        foreach (var x in new[] { -195, -65, 65 })
        {
            pen.Ring(x, 92);
            pen.Arrow(x, 30, x, -14);
        }
        pen.Refused(195, 2);
    }

    static void Book(Studio studio, string game, RulesPage[] pages)
    {
        foreach (var (number, page) in pages.Index())
        {
            studio.Draw($"{Folders.Rules}/{game}{number}", Width, Height, pen =>
            {
                pen.Fill(Box(0, 0, Width, Height, 20), Ink.Radial(Width / 2, Height * 0.45f, 360, 0xFF2B7D48, 0xFF17512F));
                pen.At(Width / 2, Height / 2, page.Zoom, () => page.Draw(pen));
            });
        }
    }
}
