/*
 * Plays the win celebrations in a driven game and checks their lengths, their figures and what
 * they leave behind when they end, are tapped away or are cut short. Celebrate starts a show and
 * returns its animation, whose AnimationCardsList holds the cards, and Wait or WaitUntil then
 * moves game time on. A show has ended once the game's status is LevelClear; the win dialog
 * follows, and the cards are removed. The helpers at the end hold the checks that several tests
 * share.
 */
using Quillmere.App;
using Quillmere.Celebrations;
using Quillmere.Driver;
using Quillmere.Platform;
using Quillmere.Table;
using Quillmere.UI;

namespace Quillmere.Tests;

public sealed class CelebrationTests
{
    /// <summary>Each show's length in seconds, but for the waterfall, whose slowest card decides.</summary>
    static readonly Dictionary<Celebration, float> Lengths = new()
    {
        [Celebration.Square] = 7.2f,
        [Celebration.Rings] = 5.8f,
        [Celebration.Circle] = 9,
        [Celebration.DollCircles] = 7.36f,
        [Celebration.Scatter] = 5.6f,
        [Celebration.ReverseCircle] = 9,
        [Celebration.Trefoil] = 10.5f,
        [Celebration.Clover] = 10.5f,
        [Celebration.Heart] = 6.4f,
        [Celebration.Carousel] = 8.93f,
        [Celebration.Rhombus] = 5.48f,
        [Celebration.Bounce] = 7.9f,
        [Celebration.EdgeOn] = 7,
        [Celebration.Spiral] = 11.89f,
    };

    public static IEnumerable<object[]> Tables =>
        from type in Enum.GetValues<GameType>() from portrait in (bool[])[false, true] select new object[] { type, portrait };

    public static TheoryData<Celebration> Shows => [.. Enum.GetValues<Celebration>()];

    [Theory, MemberData(nameof(Tables))]
    public void EveryShowRunsItsLengthAndLeadsToOneDialog(GameType type, bool portrait)
    {
        using var game = GameDriver.Open(type, Window(portrait));
        foreach (var celebration in Enum.GetValues<Celebration>())
        {
            // One game plays the shows in turn, so anything that one left behind would disturb the
            // next.
            game.StartDeal();
            game.Celebrate(celebration);
            // Time is counted in frames from here and multiplied by the tick, so the speed of the
            // machine doesn't matter.
            var start = game.Run.Frame;
            game.WaitUntil(() => HasEnded(game));

            // Pyramid plays the circle when asked for the bounce, so 9 s are expected there
            // instead of 7.9.
            var shown = type == GameType.Pyramid && celebration == Celebration.Bounce ? Celebration.Circle : celebration;
            var seconds = (game.Run.Frame - start) * Run.TickSeconds;
            // The waterfall has no entry, so here it only has to end.
            if (Lengths.TryGetValue(shown, out var length))
                Assert.True(MathF.Abs(seconds - length) < 0.1f, $"{celebration} took {seconds} s, not {length}.");
            AssertOneDialog(game);
            game.ClickText("Win.Close");
            AssertNothingIsLeft(game);
        }
    }

    [Theory, MemberData(nameof(Shows))]
    public void ATapEndsEveryShowButTheDollCirclesAndTheShowIsRemoved(Celebration celebration)
    {
        using var game = GameDriver.Dealt(GameType.Spider);
        game.Celebrate(celebration);
        game.Wait(2);
        game.DoubleTap(game.Page);
        // The doll circles ignore the tap and are still running here; the wait below lets them
        // finish, while for the other shows it is already met.
        Assert.Equal(celebration != Celebration.DollCircles, HasEnded(game));

        game.WaitUntil(() => HasEnded(game));
        // Cards and animation stay for this delay after the end, so looking for leftovers earlier
        // would find them.
        game.Wait(BaseWinAnimation.destoryDelay);
        AssertOneDialog(game);
        Assert.Empty(Nodes<PokerCard>(game));
        Assert.Empty(Nodes<BaseWinAnimation>(game));
    }

    [Theory, MemberData(nameof(Shows))]
    public void AShowCutShortByANewDealOrTheMenuLeavesNothingAndOpensNoDialog(Celebration celebration)
    {
        using var game = GameDriver.Dealt(GameType.Solitaire);
        game.Celebrate(celebration);
        // The shortest listed show lasts 5.48 s, so at 5.3 s those listed are still running, close
        // to their end.
        game.Wait(5.3f);
        game.Page.ClearGame();
        AssertNothingIsLeft(game);
        game.StartDeal();
        // With the 5.3 s before, this passes the longest listed length of 11.89 s. A callback left
        // over from the cut show would by now have ended the new deal.
        game.Wait(7);
        Assert.True(game.Page.IsPlaying);

        game.Celebrate(celebration);
        game.Wait(2);
        game.Back();
        game.Wait(12);
        Assert.True(game.Shows<MenuScene>());
        Assert.Empty(Nodes<PokerCard>(game));
        // This sound comes with the win dialog, so its absence shows that no dialog opened on the
        // way either.
        Assert.DoesNotContain(Sounds.FireBoom, game.Sounds);
    }

    /// <summary>
    /// A window turned in a show's first moments, or filling the screen, as at F11: the cards that haven't set off yet lie
    /// where they would had the show begun in the new shape, and are as large, while those on their way go on.
    /// </summary>
    [Theory, MemberData(nameof(EveryGame.Types), MemberType = typeof(EveryGame))]
    public void CardsStillWaitingForTheirTurnFollowTheTableToItsNewShape(GameType type)
    {
        (Vector2 From, Vector2 To)[] reshapes =
            [(DriverOptions.Landscape, DriverOptions.Portrait), (DriverOptions.Portrait, DriverOptions.Landscape), (DriverOptions.Landscape, new(1280, 800))];
        // The heart's cards all set off at once.
        Celebration[] shows = [.. Enum.GetValues<Celebration>().Where(show => show != Celebration.Heart)];
        // For each reshape, a first game notes where waiting cards lie when the show begins in the
        // new shape, and a second game resizes during the show and must match it.
        foreach (var (from, to) in reshapes)
        {
            // Which cards still wait a moment into each show begun in the new shape, and where and how large they are. The
            // window takes it after the win, as the show's orientation is held from then on.
            List<(int Index, Vector2 Place, Vector2 Size)[]> expected = [];
            using (var born = GameDriver.Open(type, new() { Size = from }))
            {
                foreach (var celebration in shows)
                {
                    // The round before left the window in the new shape, so it is set back before
                    // dealing.
                    born.Run.Resize(from);
                    born.StartDeal();
                    born.Page.ChosenCelebration = celebration;
                    born.WinAtOnce();
                    born.Run.Resize(to);
                    born.WaitUntil(() => born.Page.AnimationTransform.Children.Count > 0);
                    var show = (BaseWinAnimation)born.Page.AnimationTransform.Children[0];
                    // The positions are copied at once, as a lazy query would read them only after
                    // the wait and find that no card had moved.
                    var left = show.AnimationCardsList.Select(card => card.WorldPosition).ToList();
                    born.Wait(0.1f);
                    // A card counts as waiting if it isn't under way and moved less than 0.01 in
                    // 0.1 s. Its index is kept so that the same card can be found in the second
                    // game's list.
                    expected.Add([.. show.AnimationCardsList.Index()
                        .Where(pair => !pair.Item.IsUnderWay && Vector2.Distance(pair.Item.WorldPosition, left[pair.Index]) < 0.01f)
                        .Select(pair => (pair.Index, pair.Item.WorldPosition, pair.Item.Size))]);
                    // Without a waiting card the comparison below would pass without checking
                    // anything.
                    Assert.True(expected[^1].Length > 0, $"No card of {celebration} waits.");
                    born.Page.ClearGame();
                }
            }
            using var resized = GameDriver.Open(type, new() { Size = from });
            foreach (var (celebration, waiting) in shows.Zip(expected))
            {
                resized.Run.Resize(from);
                resized.StartDeal();
                var show = resized.Celebrate(celebration);
                // Here the show has already begun in the old shape, unlike above, where the window
                // changed before the show appeared.
                resized.Run.Resize(to);
                resized.Wait(0.1f);
                Assert.All(waiting, expect =>
                {
                    var card = show.AnimationCardsList[expect.Index];
                    Assert.True(Vector2.Distance(expect.Place, card.WorldPosition) < 0.5f,
                        $"Card {expect.Index} of {celebration} waits at {card.WorldPosition}, not {expect.Place}, from {from} to {to}.");
                    Assert.Equal(expect.Size, card.Size);
                });
                resized.Page.ClearGame();
            }
        }
    }

    /// <summary>
    /// Each row names a moment of a show. The rings are checked twice: at 4.45 s they must clear
    /// the bars, at 5.05 s they need only stay in the window.
    /// </summary>
    [Theory]
    [InlineData(Celebration.Heart, 3, true)]
    [InlineData(Celebration.DollCircles, 5.4f, true)]
    [InlineData(Celebration.Rings, 4.45f, true)]
    [InlineData(Celebration.Rings, 5.05f, false)]
    [InlineData(Celebration.Clover, 4, true)]
    [InlineData(Celebration.Trefoil, 4, true)]
    [InlineData(Celebration.Carousel, 5, true)]
    [InlineData(Celebration.Rhombus, 3, true)]
    [InlineData(Celebration.EdgeOn, 1.05f, true)]
    public void LargeFiguresLeaveTheBarsClearAndStayInTheWindow(Celebration celebration, float seconds, bool clearOfBars)
    {
        foreach (var portrait in (bool[])[false, true])
        {
            using var game = GameDriver.Dealt(GameType.Solitaire, Window(portrait));
            var show = game.Celebrate(celebration);
            game.Wait(seconds);
            var window = game.Page.WorldBounds;
            // With an empty list the check against the bars passes for each card, which leaves
            // just the window check.
            Rect[] bars = clearOfBars ? [.. game.Bars.Select(bar => bar.WorldBounds)] : [];
            Assert.All(show.AnimationCardsList, card =>
            {
                var bounds = card.WorldBounds;
                Assert.True(window.Contains(bounds.Min) && window.Contains(bounds.Max), $"{bounds} leaves the window.");
                Assert.All(bars, bar => Assert.True(bar.Intersect(bounds).IsEmpty, $"{bounds} covers the bar at {bar}."));
            });
        }
    }

    [Theory]
    [InlineData(Celebration.Clover)]
    [InlineData(Celebration.Trefoil)]
    public void MostCardsAreOnTheRoseAtOnceSoItIsSeenWhole(Celebration celebration)
    {
        foreach (var portrait in (bool[])[false, true])
        {
            using var game = GameDriver.Dealt(GameType.Solitaire, Window(portrait));
            var show = game.Celebrate(celebration);
            game.Wait(4.5f);
            var rose = Rose(celebration, portrait);
            // Position is relative to the parent, so it can be compared with the curve only for
            // cards that are in the holder.
            var onRose = show.AnimationCardsList.Count(card => card.Parent?.Name == "Holder" && DistanceTo(rose, card.Position) < 0.5f);
            // Eased along the whole path, fewer than 30 were, and the rest crowded the straight to the stock.
            Assert.InRange(onRose, 36, Card.DeckSize);
        }

        // Samples the curve as a line of 80 points. The clover, 320 cos 2a, needs a full turn for
        // its four petals, hence the doubled sample; the trefoil, cos 3a, closes after half a
        // turn. A negative radius points the other way: clover sample 20 has angle 90° and radius
        // -320, which gives (0, -320).
        static Vector2[] Rose(Celebration celebration, bool portrait) =>
        [
            .. Enumerable.Range(0, 80).Select(sample => celebration == Celebration.Clover
                ? Polar(320 * MathF.Cos(2 * Angle(2 * sample)), Angle(2 * sample))
                : new Vector2(-80, 0) + Polar((portrait ? 400 : 320) * MathF.Cos(3 * Angle(sample)), Angle(sample))),
        ];

        static float Angle(int sample) => MathF.PI * sample / 80;

        static Vector2 Polar(float radius, float angle) => radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));

        // Finds the nearest point on each segment and takes the smallest distance. Clamping keeps
        // that point between the ends: from (0, 0) to (10, 0), the point (12, 0) gives 1.2, cut to
        // 1, and so a distance of 2. Neighbouring points must differ, or the division is 0 / 0.
        static float DistanceTo(Vector2[] line, Vector2 point) => line.Zip(line.Skip(1)).Min(segment =>
        {
            var (from, to) = segment;
            var along = Math.Clamp(Vector2.Dot(point - from, to - from) / (to - from).LengthSquared(), 0, 1);
            return Vector2.Distance(point, from + along * (to - from));
        });
    }

    [Fact]
    public void TheWaterfallLastsUntilItsCardsHaveLeftAndItsTrailAddsNoNodes()
    {
        using var game = GameDriver.Dealt(GameType.Solitaire);
        var show = game.Celebrate(Celebration.Waterfall);
        // The nodes are counted before the trail grows. Its copies are held by the one StampLayer,
        // so hundreds of them must leave this number unchanged at the end.
        var (nodes, trail) = (show.Descendants().Count(), show.Children.OfType<StampLayer>().Single());
        game.WaitUntil(() => HasEnded(game));

        // X is measured from the middle of the page, so half the width is its right edge. The
        // cards checked are the first thirteen, the ones that fall.
        Assert.All(show.AnimationCardsList.Take(Card.King), card => Assert.True(card.X > game.Page.Width / 2));
        Assert.InRange(trail.Count, 400, 5000);
        Assert.Equal(nodes, show.Descendants().Count());
    }

    [Fact]
    public void TheFiguresTakeTheirShapes()
    {
        // Each card stands on its own point of the heart until the first step, 1.1 s in.
        var places = Seen(Celebration.Heart, seconds: 1.15f);
        // A heart is symmetric, so each place mirrored in the vertical axis must lie within half a
        // unit of some card's place.
        var mirrored = places.Select(place => place with { X = -place.X });
        Assert.All(mirrored, place => Assert.Contains(places, other => Vector2.Distance(place, other) < 0.5f));
        // Y grows upwards. The tip is the lowest card of all and the notch the highest card on the
        // axis, which must lie more than 100 below the tops of the two lobes.
        var (notch, tip) = (places.Where(OnTheAxis).MaxBy(place => place.Y), places.MinBy(place => place.Y));
        Assert.True(OnTheAxis(tip) && notch.Y < places.Max(place => place.Y) - 100, "No heart.");
        // Hidden cards are left out of the places, so this also shows that the whole deck is seen,
        // with no two cards on one spot.
        Assert.Equal(Card.DeckSize, places.Distinct().Count());

        places = Seen(Celebration.Rings, seconds: 4.45f);
        (Vector2 Centre, int Cards)[] rings =
            [(new(-202, 80), 10), (new(0, 80), 10), (new(202, 80), 10), (new(-96, -71), 11), (new(96, -71), 11)];
        // Cards fill the rings in list order, 10 + 10 + 10 + 11 + 11 = 52, so repeating each
        // centre pairs each card with its own ring. A hidden card would shift the pairs after it.
        var ringOfCard = rings.SelectMany(ring => Enumerable.Repeat(ring.Centre, ring.Cards));
        Assert.All(places.Zip(ringOfCard), pair => Assert.Equal(100, Vector2.Distance(pair.First, pair.Second), 0.5f));

        places = Seen(Celebration.Circle, seconds: 4.5f);
        Assert.All(places, place => Assert.Equal(180, place.Length(), 0.5f));

        var square = Places(Celebration.Square, seconds: 4.9f);
        // The square shows the first 48 cards and hides the last four.
        var shownBySquare = Enumerable.Range(0, Card.DeckSize).Select(index => index < 48);
        Assert.Equal(shownBySquare, square.Select(card => card.IsSeen));
        places = [.. square.Where(card => card.IsSeen).Select(card => card.Place)];
        // A card need lie on just one side's line: x = 169, y = -157, x = -164 or y = 163.
        Assert.All(places, place => Assert.True(
            MathF.Abs(place.X - 169) < 0.5f || MathF.Abs(place.Y + 157) < 0.5f ||
            MathF.Abs(place.X + 164) < 0.5f || MathF.Abs(place.Y - 163) < 0.5f, $"{place} is off the square."));

        static List<Vector2> Seen(Celebration celebration, float seconds) =>
            [.. Places(celebration, seconds).Where(card => card.IsSeen).Select(card => card.Place)];

        static bool OnTheAxis(Vector2 place) => MathF.Abs(place.X) < 0.5f;
    }

    [Fact]
    public void ScatteredCardsStayInsideTheTableAndPulseTogether()
    {
        foreach (var portrait in (bool[])[false, true])
        {
            using var game = GameDriver.Dealt(GameType.Solitaire, Window(portrait));
            var show = game.Celebrate(Celebration.Scatter);
            game.Wait(2.55f);
            // At this moment the cards still have their plain size; 0.3 s later nearly all must
            // have left it, which shows that they pulse together.
            Assert.All(show.AnimationCardsList, card => Assert.Equal(Vector2.One, card.Scale));
            // Half the table less 50 units, so that card centres keep that distance from the
            // edges.
            var reach = PhoneScreenChange.ReferenceResolution / 2 - new Vector2(50);
            Assert.All(show.AnimationCardsList, card => Assert.True(
                MathF.Abs(card.X) <= reach.X && MathF.Abs(card.Y) <= reach.Y, $"{card.Position} is off the table."));
            game.Wait(0.3f);
            // A card whose bounds lie close together may meet its old size on the way, so most, not all, have changed.
            var pulsing = show.AnimationCardsList.Count(card => card.Scale != Vector2.One);
            Assert.InRange(pulsing, Card.DeckSize - 4, Card.DeckSize);
        }
    }

    [Fact]
    public void PyramidShowsTheRemovedCardsThenTheStockFaceUpThenTheWaste()
    {
        // A king is removed alone, so a single tap wins while stock and waste still hold cards.
        // The # marks a card lying face down.
        using var game = GameDriver.Pyramid(["KH"], stock: "#AS #2S #3S", waste: "4S 5S 6S 7S 8S");
        game.Page.ChosenCelebration = Celebration.Circle;
        game.Tap("KH");
        game.WaitUntil(() => game.Page.AnimationTransform.Children.Count > 0);

        var cards = ((BaseWinAnimation)game.Page.AnimationTransform.Children[0]).AnimationCardsList;
        Assert.Equal(Card.DeckSize, cards.Count);
        // The nine cards of this deal are the last of the 52, hence the 43 skipped: the removed
        // king first, then the stock, then the waste.
        Assert.Equal("KH AS 2S 3S 4S 5S 6S 7S 8S", CardNotation.Of(cards.Skip(43)));
        Assert.DoesNotContain('#', CardNotation.Of(cards));
    }

    [Fact]
    public void SpiderShowsTheRunsCollectedLastAndKeepsNoOtherCard()
    {
        // Just one run, complete from the king down, is left on the table, so the game is won
        // without a tap.
        using var game = GameDriver.Spider([CardNotation.Down("KS")], restCollected: true);
        game.Page.ChosenCelebration = Celebration.Circle;
        game.WaitUntil(() => game.Page.AnimationTransform.Children.Count > 0);

        var cards = ((BaseWinAnimation)game.Page.AnimationTransform.Children[0]).AnimationCardsList;
        var lastRun = cards.Take(Card.King).Select(card => CardNotation.Of(card.Card));
        // Both sides are sorted, as it matters which cards come first in the show, not their order
        // within the run.
        Assert.Equal(CardNotation.Upto("KS").Split(' ').Order(), lastRun.Order());
        // Spider plays with two decks, but a show uses one deck's worth of cards, so the rest must
        // be gone.
        Assert.Equal(Card.DeckSize, Nodes<PokerCard>(game).Count(card => !card.IsDestroyed));
    }

    [Fact]
    public void TheWaterfallDriftsAtOneSpeedAndLeavesFewerCopiesAtALowFrameRate()
    {
        // The same two seconds are played at the normal tick and at 20 frames a second.
        var (smooth, jerky) = (Waterfall(Run.TickSeconds), Waterfall(0.05f));
        // A card may start to drift a frame late: at 600 units a second and 20 frames a second, 30 units.
        Assert.All(smooth.Drift.Zip(jerky.Drift), pair => Assert.Equal(pair.First, pair.Second, 31f));
        // Some card must really have drifted, or two waterfalls that stood still would pass as
        // equal.
        Assert.Contains(smooth.Drift, drift => MathF.Abs(drift) > 100);
        Assert.InRange(jerky.Copies, smooth.Copies / 2, smooth.Copies - 1);

        static (float[] Drift, int Copies) Waterfall(float frameSeconds)
        {
            using var game = GameDriver.Dealt(GameType.Solitaire, new() { FrameSeconds = frameSeconds });
            var show = game.Celebrate(Celebration.Waterfall);
            var falling = show.AnimationCardsList.Take(Card.King).ToList();
            // ToList fixes the starting places now; read lazily, they would be taken after the
            // wait and each drift would be 0.
            var start = falling.Select(card => card.X).ToList();
            game.Wait(2);
            var drift = falling.Select((card, index) => card.X - start[index]);
            return ([.. drift], show.Children.OfType<StampLayer>().Single().Count);
        }
    }

    /// <summary>Where the cards of a show lie in their holders after some seconds, and whether each is seen.</summary>
    static List<(Vector2 Place, bool IsSeen)> Places(Celebration celebration, float seconds)
    {
        using var game = GameDriver.Dealt(GameType.FreeCell);
        var show = game.Celebrate(celebration);
        game.Wait(seconds);
        return [.. show.AnimationCardsList.Select(card => (card.Position, game.IsVisible(card)))];
    }

    static DriverOptions Window(bool portrait) => new() { Size = portrait ? DriverOptions.Portrait : DriverOptions.Landscape };

    static bool HasEnded(GameDriver game) => game.Page.Data.GameStatus == GameState.LevelClear;

    static IEnumerable<T> Nodes<T>(GameDriver game) => game.Run.Root.Descendants().OfType<T>();

    static void AssertOneDialog(GameDriver game)
    {
        // The panel must open within 2 s. The further 1.5 s leave time for a second dialog or
        // sound to appear and fail the counts below.
        game.WaitUntil(game.Shows<WinPanel>, seconds: 2);
        game.Wait(1.5f);
        Assert.Single(Nodes<WinPanel>(game));
        Assert.Single(game.Sounds, Sounds.FireBoom);
        // Emptied so that the next show in the same game is counted from nothing.
        game.Sounds.Clear();
        Assert.False(game.Shows<PokerCard>());
    }

    static void AssertNothingIsLeft(GameDriver game)
    {
        game.WaitUntil(() => !game.Run.IsBusy, seconds: 1);
        game.Step();
        var stage = game.Page.AnimationTransform;
        Assert.Empty(stage.Children);
        Assert.Empty(Nodes<PokerCard>(game));
        // The next show plays on this same stage, so a shift, scale or turn left on it would carry
        // over.
        Assert.Equal((Vector2.Zero, Vector2.One, 0f), (stage.Position, stage.Scale, stage.Rotation));
    }
}
