/*
 * Build walks the fixed list of themes, has Render paint the pictures of one theme into the folder
 * named by its Stem, and then writes a JSON index of them all. Render passes drawing callbacks to
 * the studio for the faces, the back, two table orientations and a thumbnail. The thumbnail calls
 * the same Table, Draw and Back as the full pictures, so a change to a theme shows in both.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;
using Quillmere.Art.Cards;
using Quillmere.Art.Scenery;

namespace Quillmere.Art.Themes;

/// <summary>Renders the themes on sale into the sources of their downloadable bundles.</summary>
public static class Collection
{
    const string Folder = "content/themes";
    const float ShortSide = 720, LongSide = 1280, ThumbWidth = 310, ThumbHeight = 186, FootShade = 170;
    const float TableScale = 2, CardScale = 3, ThumbScale = 2.5f;

    static readonly Theme[] Themes = [new Blossom(), new Reef(), new Maple(), new Aurora(), new Starlight(), new Gilded()];

    /// <summary>Every name of the themes on sale, in each language.</summary>
    public static IEnumerable<string> Names => Themes.SelectMany(theme => new[] { theme.NameEN, theme.NameCN });

    static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
    };

    public static void Build(Studio studio)
    {
        foreach (var theme in Themes)
            Render(studio, theme, $"{Folder}/{theme.Stem}");

        // This query is lazy and runs during serialization. Stem doubles as the folder name, so an
        // index entry leads to its pictures.
        var entries = Themes.Select(theme => new { theme.Stem, theme.NameEN, theme.NameCN, theme.Price });
        var index = new { Version = 1, Themes = entries };
        studio.Write($"{Folder}/themes.json", [.. JsonSerializer.SerializeToUtf8Bytes(index, Json), (byte)'\n']);
    }

    static void Render(Studio studio, Theme theme, string folder)
    {
        foreach (var card in Card.All)
            RenderCard($"{card.Suit}{card.Rank}", canvas => theme.Draw(canvas, card));
        RenderCard("cardback", canvas => Back(canvas, theme));
        RenderTable("portrait", ShortSide, LongSide);
        RenderTable("landscape", LongSide, ShortSide);
        studio.Bitmap($"{folder}/thumb.webp", ThumbWidth, ThumbHeight, ThumbScale, canvas => Thumbnail(new(canvas), theme));

        void RenderCard(string name, Action<SKCanvas> draw) =>
            studio.Bitmap($"{folder}/cards/{name}.webp", Card.Width, Card.Height, CardScale, draw);

        void RenderTable(string name, float width, float height) =>
            studio.Bitmap($"{folder}/{name}.jpg", width, height, TableScale, canvas =>
            {
                Pen pen = new(canvas);
                theme.Table(pen, width, height);
                // The bottom bar's white icons lie straight on the picture.
                pen.Wash(Ink.Down(height - FootShade, height, 0x00080A18, 0x50080A18, 0x88080A18));
                Surfaces.Grain(pen, 0.7f, 0.7f, 0.05f);
            }, quality: 85);
    }

    static void Back(SKCanvas canvas, Theme theme)
    {
        Pen pen = new(canvas);
        Card.Print(pen, theme.BackMargin, theme.Edge, () => pen.Inside(Card.Inset(3.4f), () => theme.Back(pen)));
    }

    static void Thumbnail(Pen pen, Theme theme)
    {
        // The table is composed at full size and scaled down: 186 / 720 is about 0.258, which
        // makes the composed width 310 / 0.258, or 1200.
        const float Shrink = ThumbHeight / ShortSide;
        pen.At(0, 0, Shrink, () => theme.Table(pen, ThumbWidth / Shrink, ShortSide));
        Action<SKCanvas>[] hand =
        [
            canvas => Back(canvas, theme),
            canvas => theme.Draw(canvas, new(Suit.Spade, Card.Ace)),
            canvas => theme.Draw(canvas, new(Suit.Heart, Card.Queen)),
        ];
        foreach (var (index, draw) in hand.Index())
        {
            // Side runs -1, 0, 1, which puts the cards at x 89, 155 and 221, tilts the outer two
            // by 11 degrees and drops them 8 lower. Later cards overlap earlier ones.
            var side = index - 1;
            pen.At(ThumbWidth / 2 + 66 * side, 88 + 8 * Math.Abs(side), 0.86f, 11 * side, () =>
            {
                pen.At(0, 3, 1, () => pen.Fill(Card.Inset(0), Kit.Soft(0x80000000, 4)));
                // These callbacks also paint whole card bitmaps, so they start at the card's
                // corner, while the shadow is centred on the origin. Half a card's shift lines the
                // two up.
                pen.At(-Card.Width / 2, -Card.Height / 2, 1, () => draw(pen.Canvas));
            });
        }
    }
}
