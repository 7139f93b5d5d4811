/*
 * Plays scripted games through GameDriver with a folder for picture checks set in its options, so
 * most tests here assert little themselves: their work is to make the screen change in many ways
 * while the frames are compared. Where a test does assert PicturesChecked, it guards against a run
 * in which the comparing never took place. The last test starts no game and gives PictureCheck two
 * small pixel arrays, to pin down what counts as a difference, what the failure says and which
 * files it leaves.
 */
using Quillmere.App;
using Quillmere.Content;
using Quillmere.Desktop;
using Quillmere.Driver;
using Quillmere.Platform;
using Quillmere.Table;
using Quillmere.UI;

namespace Quillmere.Tests;

/// <summary>Plays the game with every changed frame checked against a whole painting of it.</summary>
public sealed class PictureCheckTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each has a folder of its own and
    /// the last test can list exactly the files it caused.
    /// </summary>
    readonly TempFolder differences = new();

    public void Dispose() => differences.Dispose();

    /// <summary>
    /// Each read builds new options, so what one test changes on them doesn't reach another read.
    /// </summary>
    DriverOptions Checked => new() { CheckPicturesIn = differences.Root };

    [Fact]
    public void TheThemeTabsShowTheChosenOneThereAndBack()
    {
        using var game = GameDriver.Launch(Checked);
        game.Settle();
        game.ClickText("Menu.Themes");
        game.Settle();
        // Themes and Background come twice, so a tab is also returned to after others have been
        // shown.
        foreach (var tab in new[] { "Themes", "Background", "CardFace", "Themes", "CardBack", "Background" })
        {
            game.MoveTo(game.Find<Button>(tab), frames: 4);
            game.Click(tab);
            game.Wait(0.3f);
        }
        // Only a lower bound: it fails if checking was off or hardly any frame changed.
        Assert.InRange(game.PicturesChecked, 20, int.MaxValue);
    }

    [Fact]
    public void TheLooksChangeUnderTheOpenPanelAndItClosesCleanly()
    {
        using var game = GameDriver.Dealt(GameType.Solitaire, Checked.Preparing(driver =>
        {
            driver.Web.HasThemes = true;
            GlobalSetting.Instance.Coin = 350;
        }));
        game.Click("theme");
        game.Settle();
        foreach (var (tab, option) in new[] { ("Background", "Option3"), ("CardBack", "Option2"), ("CardFace", "Option1") })
        {
            game.Click(tab);
            game.Click(option);
            game.Wait(0.5f);
        }
        game.Click("Themes");
        game.Settle();
        game.Click("100");
        game.Click(game.Find<ThemeElement>("Theme0").Btn);
        game.Settle();
        game.Back();
        game.Settle();
        Assert.False(game.Shows<ThemePanel>());
    }

    [Fact]
    public void ButtonsAreHoveredPressedLeftAndDisabled()
    {
        using var game = GameDriver.Dealt(GameType.Solitaire, Checked);
        foreach (var button in new[] { "btnStartGame", "btnHint", "btnPopStep", "btnSetting" })
            game.MoveTo(game.Page.Find($"Bottom/{button}")!, frames: 3);
        // Held down, then dragged off before it is let go: the press ends without a click.
        game.Press(game.Page.Find("Bottom/btnHint")!);
        game.MoveTo(game.Run.ScreenSize / 2, frames: 3);
        game.Release();
        // Undo is disabled on a new deal, enabled by a move and disabled again once that is undone.
        var undo = (Button)game.Page.Find("Bottom/btnPopStep")!;
        Assert.False(undo.Interactable);
        game.TapStock();
        game.Wait(0.6f);
        Assert.True(undo.Interactable);
        game.Undo();
        game.Wait(0.6f);
        Assert.False(undo.Interactable);
    }

    [Fact]
    public void EverySegmentOfEveryGamesSettingsIsSwitchedAndSwitchedBack() => Parallel.ForEach(Enum.GetValues<GameType>(), type =>
    {
        using var game = GameDriver.Dealt(type, Checked);
        game.ClickText("Play.Settings");
        game.Settle();
        var rows = game.FindAll<ChoiceRow>();
        // Without this a game that shows no rows would pass, as the loop would never run.
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            var segments = row.Children.OfType<Button>().ToList();
            // The first segment comes again at the end: three segments are clicked as 0, 1, 2, 0.
            // The row thus ends on its first segment, whichever was chosen at the start.
            foreach (var segment in segments.Append(segments[0]))
            {
                game.MoveTo(segment, frames: 2);
                game.Click(segment);
                game.Settle();
                // A choice that needs a new deal asks first.
                if (game.Shows<AlertPanel>())
                {
                    game.Back();
                    game.Settle();
                }
            }
        }
    });

    [Theory, MemberData(nameof(EveryGame.Types), MemberType = typeof(EveryGame))]
    public void DealHintUndoAndCollectSurviveAResizeAndATurnMidWay(GameType type)
    {
        using var game = GameDriver.Open(type, Checked);
        game.ChooseDeal("NewGame.Random");
        // A short wait and not Settle, so that the resizes come before the test has seen the deal
        // finished; only the WaitUntil below makes sure that play has begun.
        game.Wait(0.3f);
        game.Resize(1024, 768);
        game.Wait(0.3f);
        game.Resize(DriverOptions.Portrait);
        game.WaitUntil(() => game.Page.IsPlaying);
        game.Settle();

        game.ClickText("Play.Hint");
        game.Wait(0.2f);
        game.Resize(DriverOptions.Landscape);
        game.Settle();
        game.ClickText("Play.Hint");
        game.Settle();
        game.IsHasty = true;
        game.TapCard(game.Page.AllCards.First(card => !card.IsBack));
        game.IsHasty = false;
        // Too short to count as settled, so the undo follows closely on the tap.
        game.Wait(0.1f);
        game.Undo();
        game.Settle();
        Assert.InRange(game.PicturesChecked, 100, int.MaxValue);
    }

    [Fact]
    public void TheCardsAreCollectedAndTheDealWon()
    {
        // The foundations hold ace to ten of each suit, 40 cards, and these columns the other 12.
        // The test makes no move itself, so the game must collect them on its own for the wait to
        // end.
        string[] columns = ["KS QH JS", "KH QS JH", "KC QD JC", "KD QC JD"];
        var options = Checked.Preparing(_ => GlobalSetting.Instance.WinAnimation = false);
        using var game = GameDriver.Klondike(columns, foundations: ["TS", "TH", "TC", "TD"], options: options);
        game.WaitUntil(() => game.Page.Data.GameStatus == GameState.LevelClear);
        game.Settle();
    }

    [Fact]
    public void AStalePixelFailsAndLeavesBothPicturesAndTheirDifference()
    {
        const uint Green = 0xFF00_8000;
        // At a width of 8 the 32 pixels make four rows. The second array is a copy, so writing to
        // it leaves the first as it was.
        uint[] presented = [.. Enumerable.Repeat(Green, 32)], whole = [.. presented];
        PictureCheck check = new(differences.Root) { Naming = () => "frame 3 of Test" };

        // A window shows no alpha, so only colour counts.
        whole[9] = Green & 0x00FF_FFFF;
        check.Judge(presented, whole, width: 8);

        // Index 21 is 2 * 8 + 5, hence (5, 2), and the sum lifts green from 0x80 to 0x81. Pixel 9
        // still differs in alpha, yet the message must count one pixel.
        whole[21] = Green + 0x0100;
        var failure = Assert.Throws<PictureMismatchException>(() => check.Judge(presented, whole, width: 8));
        Assert.Contains("frame 3 of Test", failure.Message);
        Assert.Contains("1 pixels within (5, 2)-(5, 2), by up to 1 in a channel, the first at (5, 2), where it is #008000 and not #008100", failure.Message);
        var files = Directory.GetFiles(differences.Root).Select(Path.GetFileName).Order().ToList();
        // Takes what stands between the last hyphen and the four characters of ".png".
        Assert.Equal(["difference", "presented", "whole"], files.Select(file => file![(file!.LastIndexOf('-') + 1)..^4]));
        // The comparison that threw is counted too.
        Assert.Equal(2, check.Judged);
    }
}
