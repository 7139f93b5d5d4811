using Quillmere.App;
using Quillmere.Content;
using Quillmere.Driver;
using Quillmere.Games.Klondike;
using Quillmere.Platform;
using Quillmere.UI;

namespace Quillmere.Tests;

/// <summary>A click acts once, whether its press and release reach the game together, a frame apart or slowly.</summary>
public class OneClickTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(12)]
    public void EveryKindOfControlActsOncePerClickHoweverItsPressAndReleaseFallAcrossFrames(int tapFrames)
    {
        using var game = GameDriver.Klondike(columns: ["#4C 9H", "TS", "AS"]);
        game.TapFrames = tapFrames;
        var stock = game.Page.PileOf(Pile.Stock).Count;

        game.TapStock();
        Assert.Equal((stock - 1, 1, 1), (game.Page.PileOf(Pile.Stock).Count, game.Page.PileOf(Pile.Waste).Count, game.Page.Data.GameStep));
        game.Tap("9H");
        Assert.Equal(("TS 9H", 2), (game.Column(1), game.Page.Data.GameStep));
        game.Undo();
        Assert.Equal(("TS", 1), (game.Column(1), game.Page.PileOf(Pile.Waste).Count));

        // Rules arrows, and a dialog's close button.
        game.Press(Key.Rules);
        game.Settle();
        game.Click("right");
        game.Click("right");
        game.Click("left");
        Assert.True(game.Shows(LanguageService.Instance.GetTextFromFile("Help", $"Guide{GameType.Solitaire}1")));
        game.Click("close");
        game.Settle();
        Assert.False(game.Shows<RulesPanel>());

        // A toggle and a segment of the settings.
        game.ClickText("Play.Settings");
        game.Settle();
        var tapToMove = GlobalSetting.Instance.TapToMove;
        game.Click(Texts.UI($"Setting.{SettingType.TapToMove}"));
        game.Click(Texts.UI($"Setting.{SettingType.ScoreVegas}"));
        Assert.Equal((!tapToMove, SolitaireSetting.VegasScoring), (GlobalSetting.Instance.TapToMove, SolitaireSetting.Instance.ScoreMode));
        game.Click("close");
        game.Settle();

        // With tap-to-move off, two taps on a card send it to a foundation.
        GlobalSetting.Instance.TapToMove = false;
        game.DoubleTap(DriverGrip(game, "AS"));
        game.Rest();
        Assert.Equal(("", 4), (game.Column(2), game.Page.Data.GameStep));

        // The theme sheet's tabs.
        game.Click("theme");
        game.Settle();
        game.Click("Backs");
        Assert.True(game.Shows<CardBackPanel>() && !game.Shows<BackGroundPanel>());
        game.Click("close");
        game.Settle();

        // The bar's New game opens its sheet and leaves it open.
        game.ClickText("Play.NewGame");
        game.Settle();
        Assert.True(game.Shows<NewGamePanel>());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(12)]
    public void ADayOfTheCalendarIsChosenByOneClick(int tapFrames)
    {
        using var game = GameDriver.Launch(new() { Now = new(2025, 6, 18, 12, 0, 0) });
        game.TapFrames = tapFrames;
        game.OpenCalendar(GameType.Spider);
        game.Click(game.Day(3));
        Assert.Equal(3, game.SelectedDay);
        game.Click("left");
        Assert.True(game.Shows("May 2025"));
    }

    static Vector2 DriverGrip(GameDriver game, string card) => GameDriver.GripOf(game.Card(card));
}
