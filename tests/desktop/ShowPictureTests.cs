using Quillmere.App;
using Quillmere.Celebrations;
using Quillmere.Driver;
using Quillmere.UI;

namespace Quillmere.Tests;

public sealed class ShowPictureTests : IDisposable
{
    readonly TempFolder differences = new();

    public void Dispose() => differences.Dispose();

    // Each changed frame is checked against a whole painting of it. A small window at half the rate keeps that second
    // painting affordable, and the four games play side by side.
    [Fact]
    public void EveryShowOnEveryGamePaintsTrue() => Parallel.ForEach(Enum.GetValues<GameType>(), type =>
    {
        DriverOptions options = new() { Size = new(640, 360), FrameSeconds = 1 / 30f, CheckPicturesIn = differences.Root };
        using var game = GameDriver.Open(type, options);
        foreach (var celebration in Enum.GetValues<Celebration>())
        {
            game.StartDeal();
            game.Celebrate(celebration);
            game.WaitUntil(() => game.Page.Data.GameStatus == GameState.LevelClear);
            game.WaitUntil(game.Shows<WinPanel>, seconds: 2);
            game.Wait(1.5f);
            game.ClickText("Win.Close");
        }
        Assert.InRange(game.PicturesChecked, 1000, int.MaxValue);
    });
}
