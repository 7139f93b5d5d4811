/*
 * Checks the pixels that OffscreenRenderer paints, through SDL's renderer and in memory. The
 * constructor lays a 200 by 200 canvas with a blue ground into a blank game; a test adds nodes to
 * it, and Draw has the game fill the draw list and the screen paint it. The screen lives on from
 * one Draw to the next, which lets tests compare a picture reached by many small changes with one
 * painted afresh from the same list. Tests with a throughSdl argument call DrawThrough first,
 * since it replaces the screen.
 */
using Quillmere.Desktop;
using Quillmere.Driver;
using Quillmere.Platform;
using SkiaSharp;

namespace Quillmere.Tests;

public sealed class RendererTests : IDisposable
{
    static readonly Vector2 Size = new(200, 200);

    readonly GameDriver game = GameDriver.Blank(new() { Size = Size });
    OffscreenRenderer screen = new(Size);

    /// <summary>Whether the screen draws through SDL's renderer, as on a graphics card, rather than in memory.</summary>
    bool throughSdl;
    /// <summary>
    /// Refilled by each Draw. The fresh renderer is given this same list, so a difference in pixels
    /// can only come from what the screen kept of earlier frames.
    /// </summary>
    readonly DrawList picture = new();
    readonly Canvas canvas;
    readonly Sprite? disc = AssetFolder.Shipped.LoadSprite("Textures/Ui/disc");

    public RendererTests()
    {
        // With the reference resolution equal to the screen's size, one unit is one pixel.
        // Positions count from the centre with y upwards: At(-50, 50) is centred on pixel (50,
        // 50), and At(50, -50) on (150, 150).
        canvas = game.Run.Root.Add(new Canvas { ReferenceResolution = Size });
        // Being added first, this is Children[0] and lies beneath the rest; tests hide it by that
        // index.
        canvas.Add(new Box(Color.Hex(0x0000FF)).Stretched());
    }

    public void Dispose()
    {
        screen.Dispose();
        game.Dispose();
    }

    [Theory, InlineData(false), InlineData(true)]
    public void SpritesAreTintedBlendedTurnedSweptAndClipped(bool throughSdl)
    {
        DrawThrough(throughSdl);
        canvas.Add(new Image(disc) { Color = new(1, 0, 0, 0.5f) }.Sized(60, 60).At(-50, 50));
        canvas.Add(new Image(disc) { Rotation = 45 }.Sized(90, 12).At(50, 50));
        canvas.Add(new Image(disc) { Mode = ImageMode.RadialFill, FillAmount = 0.25f }.Sized(60, 60).At(-50, -50));
        canvas.Add(new Node { ClipsChildren = true }.Sized(20, 20).At(50, -50)).Add(new Image(disc).Sized(60, 60));
        Draw();

        // Half-transparent red over blue: 255 × 0.5 is about 128, or 0x80, in the red and the blue
        // channel alike.
        AssertPixels(0x800080, (50, 50));
        // The bar turned by 45 degrees runs from lower left to upper right through (150, 50), so
        // it covers (170, 30) and (130, 70). A quarter of the sweep fills the upper right of the
        // disc around (50, 150). The clipping node is 20 wide around x = 150, so 140 is its first
        // column.
        AssertPixels(0xFFFFFF, (170, 30), (130, 70), (60, 140), (140, 150));
        // The counterparts: a corner of the disc's square outside its round, the bar's other
        // diagonal, two unswept quarters, and the column just left of the clip.
        AssertPixels(0x0000FF, (22, 22), (130, 30), (40, 140), (60, 160), (139, 150));
    }

    [Theory, InlineData(false), InlineData(true)]
    public void RepaintingOnlyWhatChangedGivesTheSamePixelsAsPaintingAfresh(bool throughSdl)
    {
        DrawThrough(throughSdl);
        // The fixed seed repeats the same changes in each run, so a frame reported as different
        // can be reached again.
        Random random = new(7);
        var stamps = canvas.Add(new StampLayer());
        Image[] discs = [.. Enumerable.Range(0, 4).Select(i => canvas.Add(new Image(disc) { Color = new(1, i / 4f, 0, 0.7f) }))];
        var label = canvas.Add(new Text("", 30));
        // A change of nearly the whole picture goes straight to the window; the next small one must still be right.
        var veil = canvas.Add(new Box(new(0, 0.5f, 0, 0.3f)).Stretched());
        // Under an opaque picture nothing needs clearing, and where it doesn't reach everything does.
        canvas.Children[0].Active = false;
        var felt = canvas.Add(new Image(AssetFolder.Shipped.LoadSprite("Textures/GameScreen/background_0")).Sized(150, 150));
        felt.SendToBack();
        // A sliced panel and its shadow, whose stretched parts are kept, slide by fractions of a pixel and change size.
        var shadow = canvas.Add(new Image(AssetFolder.Shipped.LoadSprite("Textures/Ui/round_shadow"))
        { Slices = new(Border: 40, Drawn: 14), Color = new(0, 0, 0, 0.4f) }.Sized(120, 60));
        var panel = canvas.Add(new Image(AssetFolder.Shipped.LoadSprite("Textures/Ui/round"))
        { Slices = new(Border: 24, Drawn: 10), Color = new(0.98f, 0.97f, 0.95f) }.Sized(110, 50));
        Color[] feltTints = [new(0.41f, 0.76f, 0.24f), new(0.2f, 0.4f, 0.8f), Color.White];
        // Each change is handed a disc picked at random; those that begin with _ ignore it and act
        // on a shared node instead.
        Action<Image>[] changes =
        [
            _ => veil.Active = !veil.Active,
            _ => felt.At(random.Next(-60, 60), random.Next(-60, 60)),
            // A tint that stays is worked into the felt's pixels, and another one takes the felt as it was.
            _ => felt.Color = random.Pick(feltTints),
            _ =>
            {
                // x falls on quarters of a pixel and y on thirds, such as -12.75 and 7.33. The
                // shadow follows with the same fractions, three units lower.
                var (x, y) = (random.Next(-40, 40) + random.Next(4) / 4f, random.Next(-40, 40) + random.Next(3) / 3f);
                panel.At(x, y);
                shadow.At(x, y - 3);
            },
            _ => panel.Sized(random.Next(60, 120), random.Next(40, 60)),
            image => image.At(random.Next(-100, 100), random.Next(-100, 100)),
            image => image.Active = !image.Active,
            image => image.BringToFront(),
            image => stamps.Stamp(image),
            _ => label.Value = $"j{random.Next(1000)}纸",
        ];
        for (var frame = 0; frame < 200; frame++)
        {
            // Two changes go into one frame. They may hit the same node or cancel out, as when the
            // veil is switched twice, so a frame may also bring no change at all.
            random.Pick(changes)(random.Pick(discs));
            random.Pick(changes)(random.Pick(discs));
            DrawAndCompareWithAFreshPainting(frame);
        }
    }

    [Theory, InlineData(false), InlineData(true)]
    public void WhatLiesStillUnderAChangeOfNearlyEverythingIsPaintedOnceAndKeptRight(bool throughSdl)
    {
        DrawThrough(throughSdl);
        // The discs are 40 wide but only 10 apart, in two rows 30 apart, so they overlap their
        // neighbours. As they are translucent, a wrong painting order would show.
        Image[] table = [.. Enumerable.Range(0, 16).Select(i =>
            canvas.Add(new Image(disc) { Color = new(0, 1, i / 16f, 0.6f) }.Sized(40, 40).At(i * 10 - 75, i % 2 * 30 - 80)))];
        var show = canvas.Add(new Image(disc) { Color = new(1, 0, 0, 0.5f) }.Sized(180, 180));
        var label = canvas.Add(new Text("", 30));
        // Disc 15 sets off at frame 6, because -2 / 3 is 0 in whole numbers; disc 14 follows at
        // 11, disc 13 at 14, and so on every third frame. From frame 36 on the offset stays at 36
        // % 7 = 1, so discs already under way rest, and later ones move just once, when they join.
        for (var frame = 0; frame < 60; frame++)
        {
            // The show covers nearly everything and moves each frame, until it ends and only the label changes.
            if (frame < 50)
                show.At(frame % 5 * 4 - 8, frame % 3);
            else
                label.Value = $"{frame}";
            // Still discs set off one after another, the last first, and later come to rest again.
            foreach (var (disc, i) in table.Select((disc, i) => (disc, i)).Where(pair => pair.i >= 15 - (frame - 8) / 3))
                disc.At(i * 10 - 75 + Math.Min(frame, 36) % 7, 40);
            // One leaves the middle for the top, as a card leaves the table for a show.
            if (frame == 20)
                table[4].BringToFront();
            // Disc 0 would set off only at frame 53, so here one that has lain still beneath the
            // others vanishes.
            if (frame == 42)
                table[0].Active = false;
            DrawAndCompareWithAFreshPainting(frame);
        }
    }

    [Theory, InlineData(false), InlineData(true)]
    public void SteadyFrameAllocatesNothingAndUnusedTexturesGo(bool throughSdl)
    {
        DrawThrough(throughSdl);
        var card = canvas.Add(new Image(disc));
        var label = canvas.Add(new Text());
        for (var second = 0; second < 2000; second++)
        {
            label.Value = $"{second}";
            Draw();
        }
        // 2000 different texts have been drawn by now; a texture kept for each would go far past
        // 500.
        Assert.InRange(screen.Renderer.TextureCount, 2, 500);

        // The frames above have already warmed up code and buffers. The label stays as it is from
        // here on, since a new string would itself count as an allocation, and the moving card
        // gives each frame something to repaint.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 20; frame++)
        {
            card.X++;
            Draw();
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Theory, InlineData(false), InlineData(true)]
    public void APhotographCroppedToCoverAnAreaShowsWhatItsWholePictureShowsThere(bool throughSdl)
    {
        DrawThrough(throughSdl);
        var photograph = AssetFolder.Shipped.LoadSprite("Textures/GameScreen/background_0");
        canvas.Add(new Image(photograph) { Mode = ImageMode.Cover }.Sized(200, 70).At(0, 20));
        Draw();
        // Copied, because the next Draw paints into the same screen.
        using var cropped = screen.Pixels.Copy();

        canvas.Children[^1].Active = false;
        // The same 200 by 70 opening over the picture drawn whole. Scaled to cover a width of 200,
        // a square picture is 200 high, and the middle 70 rows of it show.
        canvas.Add(new Node { ClipsChildren = true }.Sized(200, 70).At(0, 20)).Add(new Image(photograph).Sized(200, 200));
        Draw();
        Assert.True(cropped.GetPixelSpan().SequenceEqual(screen.Pixels.GetPixelSpan()));
    }

    [Fact]
    public void OnlyAWholePictureOfSaneSizeIsDecodedAndItIsDrawnUntilDisposedOf()
    {
        var assets = AssetFolder.Shipped;
        Assert.Null(assets.DecodeImage("empty", []));
        // The cut takes the end of the PNG but leaves its header, so the size still reads as a
        // sound 64 by 64. The next one is whole and small in area, and is refused for its width.
        Assert.Null(assets.DecodeImage("cut", GreenPng(64, 64)[..^40]));
        Assert.Null(assets.DecodeImage("huge", GreenPng(5000, 1)));

        var image = canvas.Add(new Image(assets.DecodeImage("whole", GreenPng(64, 64))));
        Draw();
        AssertPixels(0x00FF00, (100, 100));

        image.Sprite?.Dispose();
        // Moving the node gives the renderer a change to repaint here; the blue ground must then
        // show where the disposed sprite was.
        image.X++;
        Draw();
        AssertPixels(0x0000FF, (100, 100));
    }

    static byte[] GreenPng(int width, int height)
    {
        using SKBitmap bitmap = new(width, height);
        // Lime is the full 0x00FF00 that the test looks for; Skia's Green is darker.
        bitmap.Erase(SKColors.Lime);
        return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    /// <summary>
    /// The pixels must agree byte for byte, without the tolerance of AssertPixels. The fresh
    /// renderer goes the same way as the screen, SDL or memory, so the two are comparable.
    /// </summary>
    void DrawAndCompareWithAFreshPainting(int frame)
    {
        Draw();
        using OffscreenRenderer afresh = new(Size, throughSdl);
        afresh.Draw(picture);
        Assert.True(afresh.Pixels.GetPixelSpan().SequenceEqual(screen.Pixels.GetPixelSpan()), $"Frame {frame} differs.");
    }

    /// <summary>
    /// Must come before a test's first Draw, since what the old screen had painted goes with it.
    /// The choice is remembered for the fresh renderers made later.
    /// </summary>
    void DrawThrough(bool sdl)
    {
        screen.Dispose();
        (screen, throughSdl) = (new(Size, sdl), sdl);
    }

    void Draw()
    {
        game.Run.Draw(picture);
        screen.Draw(picture);
    }

    void AssertPixels(int rgb, params (int X, int Y)[] points) => Assert.All(points, point =>
    {
        // SKColor reads the number as ARGB, which leaves the expected alpha at 0; only the three
        // colour channels are compared.
        var (expected, actual) = (new SKColor((uint)rgb), screen.Pixels.GetPixel(point.X, point.Y));
        // Allows for rounding in blending: one step off in each channel is a distance of 1.7 and
        // passes, two steps off in each is 3.5 and fails.
        Vector3 error = new(expected.Red - actual.Red, expected.Green - actual.Green, expected.Blue - actual.Blue);
        Assert.True(error.Length() < 3, $"The pixel is {actual}.");
    });
}
