/*
 * Paints a night sky with an astrolabe, a card back built on the same dial, and faces with light
 * ink on dark paper. Dial and Constellation are drawn about the origin, so Table and Back can
 * reuse or place them at different scales. Table lays down the sky, a cloudy band and stars before
 * the line work, and the seeds are fixed, so the result is repeatable.
 */
using Quillmere.Art.Cards;
using Quillmere.Art.Scenery;

namespace Quillmere.Art.Themes;

/// <summary>An astronomer's chart of the night, with midnight cards printed in silver and rose.</summary>
sealed record Starlight : Theme
{
    /// <summary>
    /// Shared by the card edge, back margin, rim, dial and costumes, so changing it recolours them
    /// together.
    /// </summary>
    static readonly SKColor Brass = 0xFFF0CF82;

    // The paper is light enough for a greyed card to stand out, and the sky darker still.
    public Starlight() : base("starlight", "Starlight", "星空", 600) =>
        (Paper, Edge, Red, Black) = (0xFF323F96, Brass, 0xFFFF8C96, 0xFFF4F7FF);

    public override SKColor BackMargin => Brass;

    protected override SKColor Rim => Brass;

    public override void Table(Pen pen, float width, float height)
    {
        pen.Wash(Ink.Down(0, height, 0xFF0F0E2E, 0xFF221850, 0xFF121846));
        Random random = new(21);
        for (var i = 0; i < 46; i++)
        {
            // Runs from 0 to 1 and carries the haze from the lower left, at 95% of the height, to
            // the upper right, at 15%. The colours are nearly transparent, 16 to 20 out of 255,
            // and build up where the 46 halos overlap.
            var along = i / 45f;
            pen.Halo(width * along + random.Between(-90, 90), height * (0.95f - 0.8f * along) + random.Between(-90, 90),
                random.Between(110, 280), random.Pick<SKColor>([0x14E070C8, 0x126FA0FF, 0x10B48CFF]));
        }

        var sky = SKRect.Create(width, height);
        Scatter(pen, sky, 900, 1, dice => pen.Dot(0, 0, 1.2f, SKColors.White.Faded(dice.Between(0.1f, 0.6f))));
        Scatter(pen, sky, 26, 2, _ => pen.Twinkle(0, 0, 7, 0x99FFF1CF));
        // The dial's radius becomes 330, so it spans 660 and fits the 720 width of the portrait
        // table. Line width scales too, from 0.42 to about 1.4.
        pen.At(width / 2, height * 0.62f, 3.3f, () => Dial(pen, Brass.Faded(0.4f), 0.42f));
        pen.At(width / 2, height * 0.62f, 4.6f, () => pen.Fill(Ornaments.Crescent, Brass.Faded(0.3f)));
        // Constellation has two figures, chosen by odd or even index. Turning them by 0, 100, 200
        // and 300 degrees keeps the repeats from looking alike.
        foreach (var (index, (x, y)) in new[] { (0.1f, 0.84f), (0.88f, 0.86f), (0.13f, 0.3f), (0.87f, 0.34f) }.Index())
            pen.At(width * x, height * y, 2.6f, 100 * index, () => Constellation(pen, index));
    }

    public override void Back(Pen pen)
    {
        pen.Wash(Ink.Radial(0, 0, 80, 0xFF9A5FD6, 0xFF5A3AAE));
        Scatter(pen, new(-40, -62, 40, 62), 70, 8, _ => pen.Dot(0, 0, 0.55f, 0xBBFFFFFF));
        pen.Dot(0, 0, 34, Paper);
        // Scaled by 0.34, the dial just fills the disc of radius 34. The thicker line of 1.5 makes
        // up for the reduction and ends near 0.5.
        pen.At(0, 0, 0.34f, () => Dial(pen, Brass, 1.5f));
        // Clears a space for the emblem by covering the dial's innermost ticks, which reach about
        // 15.6. The ring at 17.7 stays visible.
        pen.Dot(0, 0, 17, Paper);
        pen.At(0, 0, 1.35f, () => Emblem(pen));
        // Two copies half a turn apart keep the back the same when the card is upside down.
        pen.Around(2, () =>
        {
            pen.Dot(0, -48, 5, Brass);
            pen.BothSides(() =>
            {
                pen.At(-13, -46.5f, 0.42f, 28, () => pen.Fill(Ornaments.Crescent, Brass));
                pen.Twinkle(-24, -43, 3, Brass);
                pen.Twinkle(-32, -54, 4.4f, Brass);
            });
        });
        pen.Line(Card.Inset(6.5f), Brass, 0.7f);
    }

    protected override void Emblem(Pen pen)
    {
        Shape[] parts = [Ornaments.Crescent, Ornaments.Sparkle.At(6.4f, -4, 0.42f)];
        // Each part is outlined and filled before the next. The sparkle's paper-coloured outline
        // therefore cuts a gap into the crescent already painted; outlining both first would lose
        // it.
        foreach (var part in parts)
        {
            pen.Line(part, Paper, 1.3f);
            pen.Fill(part, Ink.Down(-10, 10, Brass.Lighter(0.4f), 0xFFEDB84A));
        }
    }

    protected override void Backdrop(Pen pen)
    {
        pen.Halo(0, 22, 70, 0xDD6A5FD0);
        pen.Line(Card.Inset(1.1f), Brass, 0.8f);
        Scatter(pen, new(-44, -18, 44, 66), 46, 4, _ => pen.Dot(0, 0, 0.55f, 0xBBFFFFFF));
        pen.At(0, 20, 1, () =>
        {
            pen.Line(Shape.Circle(0, 0, 41), Brass.Faded(0.55f), 0.45f);
            // The offset of 45 degrees places the four stars on the ring's diagonals, about 29
            // across and 29 up or down from its centre.
            pen.Around(4, () => pen.Twinkle(0, -41, 3.2f, Brass), 45);
        });
        pen.Twinkle(35, -25, 3.6f, Brass);
    }

    protected override void Inlay(Pen pen, SKColor colour) =>
        pen.Lattice(20, 13, 50, 50, () => pen.Twinkle(0, 0, 4.2f, colour.Mix(0xFF5A54BE, 0.26f)));

    protected override Costume Dress(Suit suit) =>
        Livery(suit) with { Gold = Brass, Outline = 0xFF14153A };

    static Costume Livery(Suit suit) => suit switch
    {
        Suit.Spade => new(0xFF4F6FD0, 0xFFC7D6FA, 0xFFC9CDEA),
        Suit.Heart => new(0xFFE04A66, 0xFFFFC2C0, 0xFFF3CF86),
        Suit.Club => new(0xFF2F8CB0, 0xFFB4E6F0, 0xFF9A7460) { Skin = 0xFFD9A07A },
        _ => new(0xFFEA5F62, 0xFFA83070, 0xFFD9824E),
    };

    /// <summary>The graduated rings of an astrolabe, of radius 100.</summary>
    static void Dial(Pen pen, SKColor colour, float line)
    {
        foreach (var radius in new[] { 100, 97, 88, 66, 52 })
            pen.Line(Shape.Circle(0, 0, radius), colour, line);
        pen.Around(72, () => pen.Line("M0 -96.5 V-92", colour, line));
        // These spokes are offset by 15 degrees to fall midway between the twelve stars. The stars
        // sit at radius 77, halfway between the rings at 66 and 88.
        pen.Around(12, () => pen.Line("M0 -66.5 V-87.5", colour, line), 15);
        pen.Around(12, () => pen.Twinkle(0, -77, 6, colour));
        pen.Around(24, () => pen.Line("M0 -24 V-46", colour, line));
        pen.Around(36, () => pen.Dot(0, -59, line * 1.3f, colour));
    }

    static void Constellation(Pen pen, int number)
    {
        SKColor colour = 0x99FFF1CF;
        SKPoint[] stars = number % 2 == 0
            ? [new(-28, -8), new(-15, -12), new(-6, -6), new(4, 0), new(7, 12), new(23, 13), new(26, -1)]
            : [new(-25, 6), new(-12, -10), new(0, 8), new(11, -14), new(25, 2)];
        // Pairs each star with the next, so 7 stars give 6 lines and the figure stays open. The
        // stars are drawn afterwards and cover the joints.
        foreach (var (from, to) in stars.Zip(stars.Skip(1)))
            pen.Line(Shape.Polygon([from, to]), colour, 0.35f);
        foreach (var star in stars)
            pen.Twinkle(star.X, star.Y, 3.5f, colour);
    }
}
