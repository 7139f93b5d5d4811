using Quillmere.App;
using Quillmere.Desktop;
using Quillmere.Driver;
using Quillmere.Platform;

namespace Quillmere.Tests;

/// <summary>The window's pixels against a whole painting of the same scene, which a driven game makes beside it.</summary>
[Collection(nameof(PublishedCopy))]
public sealed class WindowPictureTests(PublishedCopy copy) : IDisposable
{
    readonly TempFolder data = new();

    // No window manager, so the window lies at the screen's corner, undecorated, as the painting does.
    readonly VirtualScreen screen = new();

    public void Dispose()
    {
        screen.Dispose();
        data.Dispose();
    }

    /// <summary>Where the pointer rests over nothing.</summary>
    static readonly Vector2 Aside = new(5, 5);

    [Fact]
    public void TheWindowShowsWhatAWholePaintingOfTheSameSceneShows()
    {
        using var game = Rehearsal();
        screen.Input($"mousemove {Aside.X} {Aside.Y}");
        game.MoveTo(Aside);
        // Told that its OpenGL is a software rasteriser, the program draws the window in memory as the painting off screen
        // does, so the two must agree to the pixel. The OpenGL path blends with rounding of its own: most pixels under
        // anything translucent differ by 1 to 3 in a channel and some by up to 12, which no bound tight enough to catch a
        // faint stale hover band admits.
        var program = screen.Start("env", "LIBGL_ALWAYS_SOFTWARE=1", copy.Program, "--offline",
            "--size", $"{VirtualScreen.Size.X}x{VirtualScreen.Size.Y}", "--language", Languages.English, "--data-dir", data.Root);
        TwinPlay twins = new(screen, program, game);

        twins.Expect("the menu");
        twins.Hover("Themes", "the menu with a hovered button");
        twins.Hover(Aside, "the menu with the button left");
        twins.Click("Themes", "the theme panel");
        twins.Click("Themes", "the Themes tab");
        twins.Click("Table", "the Table tab again");
        twins.Click("close", "the menu after the theme panel");
        twins.Click("Klondike", "a game");
        twins.Hover("Settings", "a game with a hovered button");
        twins.Hover(Aside, "a game with the button left");
        twins.Click("Settings", "the settings over a game");
        twins.Click("close", "the game after the settings");

        screen.Terminate(program);
        Assert.Equal((0, ""), VirtualScreen.Outcome(program));
        Assert.True(twins.Differences.Count == 0, string.Join("\n", twins.Differences));
    }

    /// <summary>A game dealt on the window's date, which leaves its table saved where the program will find it.</summary>
    GameDriver Rehearsal()
    {
        var game = GameDriver.Dealt(GameType.Solitaire, new()
        {
            Size = VirtualScreen.Size,
            Now = DateTime.Now,
            TimeZone = TimeZoneInfo.Local,
            // As the program's own host does.
            Prepare = game => game.Web.HasThemes = true,
        });
        game.Restart(() => File.Copy(game.Files.FullPath(Preferences.FileName), data[Preferences.FileName]));
        return game;
    }
}
