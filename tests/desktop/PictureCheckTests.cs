using Quillmere.Desktop;
using Quillmere.Driver;
using Quillmere.Platform;

namespace Quillmere.Tests;

/// <summary>Plays the game with every changed frame checked against a whole painting of it.</summary>
public sealed class PictureCheckTests : IDisposable
{
    readonly TempFolder differences = new();

    public void Dispose() => differences.Dispose();

    DriverOptions Checked => new() { CheckPicturesIn = differences.Root };

    [Fact]
    public void TheThemeTabsShowTheChosenOneThereAndBack()
    {
        using var game = GameDriver.Launch(Checked);
        game.Settle();
        game.ClickText("Menu.Themes");
        game.Settle();
        foreach (var tab in new[] { "Themes", "Background", "CardFace", "Themes", "CardBack", "Background" })
        {
            game.MoveTo(game.Find<Button>(tab), frames: 4);
            game.Click(tab);
            game.Wait(0.3f);
        }
        Assert.InRange(game.PicturesChecked, 20, int.MaxValue);
    }

    [Fact]
    public void AStalePixelFailsAndLeavesBothPicturesAndTheirDifference()
    {
        const uint Green = 0xFF00_8000;
        uint[] presented = [.. Enumerable.Repeat(Green, 32)], whole = [.. presented];
        PictureCheck check = new(differences.Root) { Naming = () => "frame 3 of Test" };

        // A window shows no alpha, so only colour counts.
        whole[9] = Green & 0x00FF_FFFF;
        check.Judge(presented, whole, width: 8);

        whole[21] = Green + 0x0100;
        var failure = Assert.Throws<PictureMismatchException>(() => check.Judge(presented, whole, width: 8));
        Assert.Contains("frame 3 of Test", failure.Message);
        Assert.Contains("1 pixels, the first at (5, 2), where it is #008000 and not #008100", failure.Message);
        var files = Directory.GetFiles(differences.Root).Select(Path.GetFileName).Order().ToList();
        Assert.Equal(["difference", "presented", "whole"], files.Select(file => file![(file!.LastIndexOf('-') + 1)..^4]));
        Assert.Equal(2, check.Judged);
    }
}
