using Quillmere.Desktop;
using Quillmere.Driver;
using Quillmere.Platform;
using SkiaSharp;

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
        using SKBitmap presented = new(8, 4, SKColorType.Bgra8888, SKAlphaType.Unpremul), whole = presented.Copy();
        presented.Erase(SKColors.Green);
        whole.Erase(SKColors.Green);
        PictureCheck check = new(differences.Root) { Naming = () => "frame 3 of Test" };

        // A window shows no alpha, so only colour counts.
        whole.SetPixel(1, 1, SKColors.Green.WithAlpha(0));
        check.Judge(presented, whole);

        whole.SetPixel(5, 2, new SKColor(0, 129, 0));
        var failure = Assert.Throws<PictureMismatchException>(() => check.Judge(presented, whole));
        Assert.Contains("frame 3 of Test", failure.Message);
        Assert.Contains("1 pixels, the first at (5, 2)", failure.Message);
        var files = Directory.GetFiles(differences.Root).Select(Path.GetFileName).Order().ToList();
        Assert.Equal(["difference", "presented", "whole"], files.Select(file => file![(file!.LastIndexOf('-') + 1)..^4]));
        Assert.Equal(2, check.Judged);
    }
}
