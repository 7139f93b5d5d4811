/*
 * Tests the driver that other tests play the game with: faults in the game must surface as a
 * DriverException, and restarts must keep or lose saved data as a real quit or kill would.
 */
using Quillmere.Driver;
using Quillmere.Platform;

namespace Quillmere.Tests;

public class GameDriverTests
{
    [Fact]
    public void CoveredButtonOrFaultingHandlerFailsTheTest()
    {
        using var game = GameDriver.Blank();
        var canvas = game.Run.Root.Add(new Canvas());
        canvas.Add(new Button(() => throw new InvalidOperationException("broken")).Sized(100, 50)).Add(new Text("Deal"));
        // Stretched over the canvas and a pointer target, it takes the click meant for the button,
        // and the failure names it.
        var cover = canvas.Add(new Node { Name = "cover", IsPointerTarget = true }.Stretched());

        Assert.Contains("cover", Assert.Throws<DriverException>(() => game.Click("Deal")).Message);
        // With the cover inactive the same click reaches the button, whose handler's exception
        // comes out within the driver's own.
        cover.Active = false;
        Assert.Contains("broken", Assert.Throws<DriverException>(() => game.Click("Deal")).Message);
    }

    [Theory]
    [InlineData("sprite", "Textures/Ui/no_such_icon")]
    [InlineData("text", "UI/NoSuch.Key")]
    [InlineData("sound", "Sounds/no_such_clip")]
    public void AskingForAMissingResourceFailsTheTest(string kind, string resource)
    {
        using var game = GameDriver.Launch();
        game.Settle();
        Action ask = kind switch
        {
            "sprite" => () => UI.Style.Sprite("no_such_icon"),
            "text" => () => App.Texts.UI("NoSuch.Key"),
            _ => () => App.AppGameRoot.PlayOneShot("no_such_clip"),
        };
        // Asking doesn't throw by itself; the fault is held until the next step, which reports it.
        ask();
        Assert.Contains($"'{resource}'", Assert.Throws<DriverException>(() => game.Step()).Message);
        // Must pass, which shows that a fault is reported once and doesn't fail later steps.
        game.Step();
    }

    [Fact]
    public void QuittingSavesWhatAKillLoses()
    {
        using var game = GameDriver.Blank();
        game.Run.Preferences.SetInt("coins", 1);
        game.Restart();
        game.Run.Preferences.SetInt("coins", 2);
        // The restart before this saved 1; the kill drops the unsaved 2, so 1 is read back.
        game.KillAndRestart();

        Assert.Equal(1, game.Run.Preferences.GetInt("coins"));
    }

    [Fact]
    public void ReopensAGamePastThePromptOfTheFifthLaunch()
    {
        using var game = GameDriver.Dealt(App.GameType.Pyramid);
        var table = game.Table;
        // The deal is made in the first launch, so five reopenings reach the sixth, one past the
        // prompt.
        for (var launch = 2; launch <= 6; launch++)
            game.Reopen();
        Assert.Equal(table, game.Table);
    }
}
