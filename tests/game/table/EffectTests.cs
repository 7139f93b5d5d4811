/*
 * Tries small visual effects and touch helpers one at a time on a blank game. Stage puts an image
 * of 200 by 200 that takes the pointer on a new canvas, and the test attaches one or more
 * behaviours to it. For the effects, Watch steps the game and samples a value after every frame,
 * so the course of a movement can be judged as well as its end.
 */
using Quillmere.Driver;
using Quillmere.Platform;
using Quillmere.Table;
using Quillmere.UI;

namespace Quillmere.Tests;

public class EffectTests
{
    static Image Stage(GameDriver game) =>
        game.Run.Root.Add(new Canvas()).Add(new Image { IsPointerTarget = true }.Sized(200, 200));

    /// <summary>
    /// Counts 60 frames to a second, so 6 seconds give 360 samples; the state before the first step
    /// isn't among them.
    /// </summary>
    static List<T> Watch<T>(GameDriver game, float seconds, Func<T> read) =>
    [
        .. Enumerable.Range(0, (int)(seconds * 60)).Select(_ =>
        {
            game.Step();
            return read();
        }),
    ];

    [Fact]
    public void LoopingEffectsReachTheirBoundsAndStayThere()
    {
        using var game = GameDriver.Blank();
        var node = Stage(game);
        node.Attach(new ScaleEff { IsEnable = true });
        node.Attach(new RotateEffect());
        node.Attach(new UpAndDownEffect()).Intial(Vector2.Zero, ySpeed: 60, yShiftSet: 20, yShiftDirection: -1);
        var seen = Watch(game, 6, () => (Scale: node.Scale.X, node.Rotation, node.Y));

        Assert.Equal((0.9, 1.05), (Math.Round(seen.Min(s => s.Scale), 2), Math.Round(seen.Max(s => s.Scale), 2)));
        Assert.Equal((-20, 0), (seen.Min(s => s.Rotation), seen.Max(s => s.Rotation)));
        // The shift of 20 each way makes 40. At 60 units a second a frame moves 1 unit, so the
        // bound lets each end be overshot by a frame, with a little for rounding.
        Assert.InRange(seen.Max(s => s.Y) - seen.Min(s => s.Y), 40, 42.1f);
    }

    [Fact]
    public void AFrameSequenceBouncesUntilItIsEndedAndThenRestsAtItsEnd()
    {
        using var game = GameDriver.Blank();
        var image = Stage(game);
        List<Sprite> frames = [.. Enumerable.Range(0, 4).Select(cup => Cups.Sprite(cup)!)];
        var effect = image.Attach(new FrameReverseImage(image, frames));
        effect.Intial(startIndex: 0, direction: 1, endDirection: 1);
        effect.EffectStart();
        // Samples from before the effect has set one of its frames have index -1 and are dropped.
        var shown = Watch(game, 0.7f, () => frames.IndexOf(image.Sprite!)).SkipWhile(index => index < 0).ToList();
        // Runs of the same frame are reduced to one entry, which leaves the order of frames: up to
        // 3, back to 0 and up again.
        Assert.Equal([1, 2, 3, 2, 1, 0, 1], shown.Where((index, at) => at == 0 || index != shown[at - 1]).Take(7));

        effect.EffectEnd();
        game.Wait(2);
        // With endDirection 1 the effect comes to rest on the last frame.
        Assert.Equal((false, frames[^1]), (effect.IsEffect, image.Sprite));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(60, -1)]
    [InlineData(-60, 1)]
    public void AReleaseReportsItsSwipe(float travel, int expected)
    {
        using var game = GameDriver.Blank();
        var node = Stage(game);
        // Null until the action runs, so a release without travel must really report 0.
        int? swipe = null;
        node.Attach(new ButtonRelease { DragAction = direction => swipe = direction });
        game.Drag(node, node.WorldPosition + new Vector2(travel, 0));
        Assert.Equal(expected, swipe);
    }

    [Theory]
    [InlineData(0.2f, 1)]
    [InlineData(0.31f, 0)]
    public void TwoTapsAreADoubleTapOnlyWithinTheWindow(float pause, int expected)
    {
        using var game = GameDriver.Blank();
        var (node, doubles) = (Stage(game), 0);
        node.Attach(new DoubleClickButton(() => doubles++));
        game.Tap(node);
        game.Wait(pause);
        game.Tap(node);
        Assert.Equal(expected, doubles);
    }
}
