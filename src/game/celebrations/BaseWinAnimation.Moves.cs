using Quillmere.Table;

namespace Quillmere.Celebrations;

// The vocabulary in which the choreographies are written.
public abstract partial class BaseWinAnimation
{
    /// <summary>The deck divides into four groups of this many cards.</summary>
    protected const int GroupSize = Card.King;

    /// <summary>The pause between neighbours of a group that make the same move.</summary>
    protected const float Ripple = 0.02f;

    const float EdgeMargin = 8;

    /// <summary>Each card with its group, 0 to 3, and its rank within the group, 0 to 12.</summary>
    protected IEnumerable<(PokerCard Card, int Group, int Rank)> Groups =>
        AnimationCardsList.Select((card, index) => (card, index / GroupSize, index % GroupSize));

    /// <summary>The point at an angle in degrees, anticlockwise from the right.</summary>
    protected static Vector2 Polar(float radius, float degrees) =>
        radius * new Vector2(float.CosPi(degrees / 180), float.SinPi(degrees / 180));

    /// <summary>The point at an angle in degrees, clockwise from the top.</summary>
    protected static Vector2 Dial(float radius, float degrees) => Polar(radius, 90 - degrees);

    protected static Wait ArrivalOf(Node node) => Wait.Until(() => !node.IsTweening);

    /// <summary>Adds a holder for a figure, above the cards that are still waiting.</summary>
    protected Node CreateParentTransform() => Add(new Node { Name = "Holder" });

    /// <summary>
    /// Adds a holder that is scaled down as far as it takes to keep a figure clear of the bars and, swollen, inside
    /// the window.
    /// </summary>
    /// <param name="reach">How far from the centre the middle of an upright card gets, across and up.</param>
    /// <param name="swell">How much the figure grows for a moment, over the bars if need be.</param>
    protected Node CreateParentTransform(Vector2 reach, float swell = 1)
    {
        var holder = CreateParentTransform();
        var extent = reach + Page.CardSize / 2;
        var window = (Page.Size / 2 - new Vector2(EdgeMargin)) / (extent * swell);
        holder.Scale = new(Page.Bars().Select(bar => ScaleClearOf(bar, extent)).Append(window.X).Append(window.Y).Append(1).Min());
        return holder;
    }

    /// <summary>The largest scale at which a figure of an extent around the centre keeps its distance from a rectangle.</summary>
    static float ScaleClearOf(Rect bar, Vector2 extent)
    {
        var gap = Vector2.Max(Vector2.Zero, Vector2.Max(bar.Min, -bar.Max) - new Vector2(EdgeMargin));
        return MathF.Max(gap.X / extent.X, gap.Y / extent.Y);
    }

    protected Node CreateParentTransform(Vector2[] figure) =>
        CreateParentTransform(figure.Select(Vector2.Abs).Aggregate(Vector2.Max));

    /// <summary>Puts cards into a holder, the last on top, where they are on screen and at the holder's scale.</summary>
    protected static void Enlist(Node holder, params IEnumerable<PokerCard> cards)
    {
        foreach (var card in cards)
        {
            card.SetParent(holder);
            card.Scale = Vector2.One;
        }
    }

    /// <summary>After a delay the card joins the holder and flies to its place, turning the short way to an angle.</summary>
    protected static void FlyIn(PokerCard card, Node holder, Vector2 place, float angle, float seconds, float delay)
    {
        card.MoveTo(place, seconds).After(delay).OnStart(() =>
        {
            Enlist(holder, card);
            card.Rotation = angle - MathF.IEEERemainder(angle - card.Rotation, 360);
        });
        card.RotateTo(angle, seconds).After(delay);
    }

    protected Vector2 StockPlace(Node holder) => holder.ToLocal(Page.btnResetBackCards.WorldPosition);

    /// <summary>Every card drops what it is doing and flies to the stock's place.</summary>
    protected Wait FlyToStock(Node holder)
    {
        foreach (var (card, _, rank) in Groups)
        {
            card.KillTweens();
            card.MoveTo(StockPlace(holder), 1).After(rank * Ripple);
        }
        return ArrivalOf(AnimationCardsList[^1]);
    }
}
