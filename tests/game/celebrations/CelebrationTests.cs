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
            game.StartDeal();
            game.Celebrate(celebration);
            var start = game.Run.Frame;
            game.WaitUntil(() => HasEnded(game));

            var shown = type == GameType.Pyramid && celebration == Celebration.Bounce ? Celebration.Circle : celebration;
            var seconds = (game.Run.Frame - start) * Run.TickSeconds;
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
        Assert.Equal(celebration != Celebration.DollCircles, HasEnded(game));

        game.WaitUntil(() => HasEnded(game));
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
        game.Wait(5.3f);
        game.Page.ClearGame();
        AssertNothingIsLeft(game);
        game.StartDeal();
        game.Wait(7);
        Assert.True(game.Page.IsPlaying);

        game.Celebrate(celebration);
        game.Wait(2);
        game.Back();
        game.Wait(12);
        Assert.True(game.Shows<MenuScene>());
        Assert.Empty(Nodes<PokerCard>(game));
        Assert.DoesNotContain(Sounds.FireBoom, game.Sounds);
    }

    [Theory]
    [InlineData(Celebration.Heart, 3)]
    [InlineData(Celebration.DollCircles, 5.4f)]
    [InlineData(Celebration.Rings, 4.45f)]
    [InlineData(Celebration.Clover, 4)]
    [InlineData(Celebration.Trefoil, 4)]
    [InlineData(Celebration.Carousel, 5)]
    [InlineData(Celebration.Rhombus, 3)]
    [InlineData(Celebration.EdgeOn, 1.05f)]
    public void LargeFiguresFitTheWindow(Celebration celebration, float seconds)
    {
        foreach (var portrait in (bool[])[false, true])
        {
            using var game = GameDriver.Dealt(GameType.Solitaire, Window(portrait));
            var show = game.Celebrate(celebration);
            game.Wait(seconds);
            var window = game.Page.WorldBounds;
            Assert.All(show.AnimationCardsList, card =>
                Assert.True(window.Contains(card.WorldBounds.Min) && window.Contains(card.WorldBounds.Max)));
        }
    }

    [Fact]
    public void TheWaterfallLastsUntilItsCardsHaveLeftAndItsTrailAddsNoNodes()
    {
        using var game = GameDriver.Dealt(GameType.Solitaire);
        var show = game.Celebrate(Celebration.Waterfall);
        var (nodes, trail) = (show.Descendants().Count(), show.Children.OfType<StampLayer>().Single());
        game.WaitUntil(() => HasEnded(game));

        Assert.All(show.AnimationCardsList.Take(Card.King), card => Assert.True(card.X > game.Page.Width / 2));
        Assert.InRange(trail.Count, 400, 5000);
        Assert.Equal(nodes, show.Descendants().Count());
    }

    static DriverOptions Window(bool portrait) => new() { Size = portrait ? DriverOptions.Portrait : DriverOptions.Landscape };

    static bool HasEnded(GameDriver game) => game.Page.Data.GameStatus == GameState.LevelClear;

    static IEnumerable<T> Nodes<T>(GameDriver game) => game.Run.Root.Descendants().OfType<T>();

    static void AssertOneDialog(GameDriver game)
    {
        game.WaitUntil(game.Shows<WinPanel>, seconds: 2);
        game.Wait(1.5f);
        Assert.Single(Nodes<WinPanel>(game));
        Assert.Single(game.Sounds, Sounds.FireBoom);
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
        Assert.Equal((Vector2.Zero, Vector2.One, 0f), (stage.Position, stage.Scale, stage.Rotation));
    }
}
