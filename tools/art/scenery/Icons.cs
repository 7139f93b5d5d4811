/*
 * Defines the interface icons as vector shapes and paints them by name. The table maps each name
 * to an Icon, whose Lines are stroked and whose Solid is filled, and either may be missing. Build
 * writes one sprite per entry, and Draw lets other artwork place an icon in its own ink and
 * weight. The small shape helpers build what would be tedious to write as a path.
 */
using Quillmere.Art.Cards;
using static Quillmere.Art.Cards.Shape;
using static Quillmere.Art.Scenery.Kit;

namespace Quillmere.Art.Scenery;

/// <summary>The icon family: white rounded strokes on a 48-unit square, tinted by the game.</summary>
static class Icons
{
    public const float Size = 48;
    const float Weight = 3.4f;

    /// <summary>
    /// Two half arcs make the circle of radius 19 round (24, 24), because a single path arc can't
    /// end where it starts. The closed path lets callers append hands or a stem.
    /// </summary>
    const string Dial = "M5 24a19 19 0 1 0 38 0a19 19 0 1 0-38 0z";
    /// <summary>
    /// The page, its two binding rings and the rule under the header. Marks that are added belong
    /// below y = 19.5.
    /// </summary>
    const string Calendar =
        "M12 10h24a5 5 0 0 1 5 5v22a5 5 0 0 1-5 5H12a5 5 0 0 1-5-5V15a5 5 0 0 1 5-5zM16 5.5v8M32 5.5v8M7 19.5h34";
    /// <summary>
    /// Fills the left part of the square up to x = 24 and leaves the right for sound waves or a
    /// cross.
    /// </summary>
    const string Speaker = "M6 19h7l11-9v28l-11-9H6z";

    /// <summary>
    /// A key is both the argument for Draw and the end of the sprite's file name, so renaming one
    /// changes both. Coordinates run from 0 to 48, and strokes need room for half their weight
    /// inside that square.
    /// </summary>
    static readonly Dictionary<string, Icon> All = new()
    {
        ["new"] = new("M14 5h20a5 5 0 0 1 5 5v28a5 5 0 0 1-5 5H14a5 5 0 0 1-5-5V10a5 5 0 0 1 5-5zM24 16.5v15M16.5 24h15"),
        ["settings"] = new(Cog() - Circle(24, 24, 6.2f)),
        ["theme"] = new(
            "M24 5a19 19 0 0 0 0 38c3.5 0 4.6-2.8 3.2-5.2c-1.7-3 .2-6.3 3.8-6.3h4.5c4.7 0 7.5-3.2 7.5-8C43 13 34.5 5 24 5z",
            Dots(2.7f, (13.5f, 25), (17, 15.8f), (26.5f, 13.2f), (34.3f, 19.7f))),
        ["daily"] = new(Calendar, Star(5, 8.2f, 3.9f).At(24, 31.2f)),
        ["hint"] = new("M18 35v-1.5c0-5-7-7-7-15.5a13 13 0 0 1 26 0c0 8.5-7 10.5-7 15.5V35zM19.5 42.5h9M18 18a6 6 0 0 1 6-6"),
        ["undo"] = new("M17 8L7 18l10 10M8 18h21.5a11.5 11.5 0 0 1 0 23H18"),
        ["more"] = new(null, Dots(3.8f, (10, 24), (24, 24), (38, 24))),
        ["close"] = new("M12 12l24 24M36 12L12 36"),
        ["back"] = new("M21 10L7 24l14 14M8 24h33"),
        ["left"] = new("M30 10L16 24l14 14"),
        ["right"] = new("M18 10l14 14l-14 14"),
        ["play"] = Icon.Filled("M15 9l24 15l-24 15z"),
        ["replay"] = new("M7.5 27a17 17 0 1 0 4.5-15l-5 5M7 7v10h10"),
        ["shuffle"] = new(
            "M5 14h4c13 0 13 20 26 20h7M5 34h4c3.5 0 6-1.5 8-3.6M27 17.6c2-2.1 4.5-3.6 8-3.6h7M37 8l6 6l-6 6M37 28l6 6l-6 6"),
        ["winnable"] = new(
            "M14 7h20v12a10 10 0 0 1-20 0zM14 11H6v3c0 5 3.5 8 8.5 8.5M34 11h8v3c0 5-3.5 8-8.5 8.5M24 29v11M15 41h18"),
        ["number"] = new("M20 7l-5 34M33 7l-5 34M9 17.5h32M7 30.5h32"),
        ["stats"] = new("M6 41V25h12v16M18 41V8h12v33M30 18h12v23H6"),
        ["rules"] = new("M24 13c-4-4-11-5-19-4v28c8-1 15 0 19 4c4-4 11-5 19-4V9c-8-1-15 0-19 4v28"),
        ["home"] = new("M7 21L24 6l17 15v17a3 3 0 0 1-3 3h-8.5V28h-11v13H10a3 3 0 0 1-3-3z"),
        ["mail"] = new("M10 10h28a5 5 0 0 1 5 5v18a5 5 0 0 1-5 5H10a5 5 0 0 1-5-5V15a5 5 0 0 1 5-5zM6 14l18 13l18-13"),
        ["privacy"] = new("M24 5l16 6v12c0 10-7 16.5-16 20c-9-3.5-16-10-16-20V11zM17 23.5l5 5l9.5-10"),
        ["quit"] = new("M24 5v18M14 11.5a17 17 0 1 0 20 0"),
        ["video"] = new(
            "M11 9h26a6 6 0 0 1 6 6v18a6 6 0 0 1-6 6H11a6 6 0 0 1-6-6V15a6 6 0 0 1 6-6z",
            "M19 17.5q0-2 2-1l11 6.5q1.5 1 0 2l-11 6.5q-2 1-2-1z"),
        ["lock"] = new(
            "M14 21h20a5 5 0 0 1 5 5v11a5 5 0 0 1-5 5H14a5 5 0 0 1-5-5V26a5 5 0 0 1 5-5z"
            + "M15.5 21v-7a8.5 8.5 0 0 1 17 0v7M24 29v5"),
        ["check"] = new("M9 25l10.5 10.5L39 13"),
        ["info"] = new(Dial + "M24 23v11", Dots(2.4f, (24, 15.3f))),
        ["year"] = new(
            Calendar, Dots(2.2f, (15.5f, 27), (24, 27), (32.5f, 27), (15.5f, 34.5f), (24, 34.5f), (32.5f, 34.5f))),
        ["sound"] = new(Speaker + "M31 18a8.5 8.5 0 0 1 0 12M36.5 12a17 17 0 0 1 0 24"),
        ["mute"] = new(Speaker + "M32 18.5l11 11M43 18.5l-11 11"),
        ["skip"] = new("M10 10l20 14l-20 14zM38 10v28"),
        ["download"] = new("M24 6v24M14 21l10 10l10-10M7 32v4a5 5 0 0 0 5 5h24a5 5 0 0 0 5-5v-4"),
        ["clock"] = new(Dial + "M24 13v11l8 5"),
        ["warning"] = new(
            "M20.5 8.5a4 4 0 0 1 7 0l15.5 26.5a4 4 0 0 1-3.5 6h-31a4 4 0 0 1-3.5-6zM24 18v9", Dots(2.3f, (24, 33.7f))),
        ["tap"] = new(
            "M18 31V16a3.5 3.5 0 0 1 7 0v9l10 2c3 .6 4.3 2.7 4 5.5L37.5 43H20L10.5 32c-2-3 1.5-6 4.5-3.5z"
            + "M11.3 18a10.5 10.5 0 1 1 20.4 0"),
        ["hand"] = new(
            "M15 28V12a3.2 3.2 0 0 1 6.4 0v10V8a3.2 3.2 0 0 1 6.4 0v14V10.5a3.2 3.2 0 0 1 6.4 0V23v-6.5a3.2 3.2 0 0 1 6.4 0V30"
            + "c0 8-5.5 13-13 13c-6 0-9-2-12.5-6.5L7.5 27c-2-3.5 2-6.5 5-3.5z"),
        ["sparkle"] = new(Glint(16).At(20, 27), Glint(8).At(37, 11)),
        ["rotate"] = new(
            "M19.5 10.5l18 18q2 2 0 4l-5 5q-2 2-4 0l-18-18q-2-2 0-4l5-5q2-2 4 0z"
            + "M28 4.5c8 1 14 6.5 15.5 15l-5-2.5M20 43.5c-8-1-14-6.5-15.5-15l5 2.5"),
        ["bolt"] = new("M27 5L9 27.5h14L21 43l18-22.5H25z"),
        ["cards"] = new(
            "M23 7h15a4 4 0 0 1 4 4v24a4 4 0 0 1-4 4H23a4 4 0 0 1-4-4V11a4 4 0 0 1 4-4z"
            + "M13.5 12.5l-6 1.7a4 4 0 0 0-2.8 4.9l5.5 20a4 4 0 0 0 4.9 2.9",
            "M30.5 15.5l5.5 7.5l-5.5 7.5l-5.5-7.5z"),
    };

    public static void Build(Studio studio)
    {
        foreach (var name in All.Keys)
            studio.Draw($"{Folders.Ui}/icon_{name}", Size, Size, pen => Draw(pen, name, White));
    }

    /// <summary>
    /// An unknown name throws KeyNotFoundException. The weight affects only the stroked part; solid
    /// figures are painted second, over the lines, in the same ink.
    /// </summary>
    public static void Draw(Pen pen, string name, SKColor ink, float weight = Weight)
    {
        if (All[name].Lines is { } lines)
            pen.Line(lines, ink, weight);
        if (All[name].Solid is { } solid)
            pen.Fill(solid, ink);
    }

    /// <summary>
    /// Builds the gear's outer edge only; the settings entry cuts the hole out of it.
    /// </summary>
    static Shape Cog()
    {
        const int teeth = 8;
        (float Radius, float Bearing)[] tooth = [(14.8f, -14), (19.5f, -8), (19.5f, 8), (14.8f, 14)];
        // Each tooth adds four corners, two at the root and two at the tip, turned by 45 degrees
        // per tooth. For i = 1 the bearings are 31, 37, 53 and 59, and the next tooth starts at
        // 76, which leaves a 17-degree gap.
        var corners = Enumerable.Range(0, teeth)
            .SelectMany(i => tooth.Select(c => Polar(c.Radius, c.Bearing + i * 360f / teeth)));
        // The corners are laid out round the origin, so the finished gear is moved to the middle
        // of the icon.
        return Polygon(corners).At(24, 24);
    }

    /// <summary>
    /// Joins the circles into one shape that can be filled in a single call. At least one centre is
    /// needed, since Aggregate without a seed throws on an empty sequence.
    /// </summary>
    static Shape Dots(float radius, params (float X, float Y)[] centres) =>
        centres.Select(centre => Circle(centre.X, centre.Y, radius)).Aggregate((a, b) => a + b);

    sealed record Icon(Shape? Lines, Shape? Solid = null)
    {
        /// <summary>
        /// Strokes and fills the same figure, so the solid grows by half the line weight and
        /// matches the stroked icons in heft.
        /// </summary>
        public static Icon Filled(Shape figure) => new(figure, figure);
    }
}
