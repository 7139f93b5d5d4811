/*
 * Names the win shows and makes a new show from a name. Create only constructs it; the show takes
 * the won cards from the page later, in AnimationStart.
 */
namespace Quillmere.Celebrations;

/// <summary>The shows that can follow a win.</summary>
public enum Celebration
{
    /// <summary>
    /// A new member needs its own arm in Create. Without one the code still compiles, because the
    /// discard arm covers it, and throws when that show is created.
    /// </summary>
    Square, Rings, Circle, DollCircles, Scatter, ReverseCircle, Waterfall, Trefoil,
    Clover, Heart, Carousel, Rhombus, Bounce, EdgeOn, Spiral,
}

public static class Repertoire
{
    /// <summary>
    /// Without a collection row, Bounce gives the same kind of show as Circle, so two names can
    /// lead to one class.
    /// </summary>
    public static BaseWinAnimation Create(this Celebration celebration, bool hasCollectionRow) => celebration switch
    {
        Celebration.Square => new SquareWinAnimation(),
        Celebration.Rings => new OlympicCircleAnimation(),
        Celebration.Circle => new CircleAnimation(),
        Celebration.DollCircles => new DollCircleAnimation(),
        Celebration.Scatter => new AllCardDownAnimation(),
        Celebration.ReverseCircle => new CircleReverseAnimation(),
        Celebration.Waterfall => new WaterFallAnimation(),
        Celebration.Trefoil => new TrefoilAnimation(),
        Celebration.Clover => new FourCloverAnimation(),
        Celebration.Heart => new HeartAnimation(),
        Celebration.Carousel => new CardRandomPositionAnimation(),
        Celebration.Rhombus => new CardRhombusAnimation(),
        Celebration.Bounce => hasCollectionRow ? new CardsMoveOutsiteAnimation() : new CircleAnimation(),
        Celebration.EdgeOn => new CardsRotateYAnimation(),
        Celebration.Spiral => new CardPigAnimation(),
        _ => throw new ArgumentOutOfRangeException(nameof(celebration)),
    };
}
