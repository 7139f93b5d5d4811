/*
 * Builds three small themes and serves them over HTTP, so that tests can run real downloads. The
 * constructor fills Config and Files, publishes the configuration and then starts the server,
 * which looks into Files at each request. A changed or removed file therefore takes effect with
 * the next download, while a changed Config is not served until Publish packs it again.
 */
using System.Collections.Concurrent;
using Quillmere.App;
using Quillmere.Content;
using Quillmere.Desktop;
using Quillmere.Driver;
using SkiaSharp;

namespace Quillmere.Tests;

/// <summary>A real web server on loopback with three tiny themes, whose files a test may spoil.</summary>
sealed class ThemeSite : IDisposable
{
    /// <summary>
    /// Differ from each other, from the card widths of 4 to 6 and from the thumbnails' 31, so a
    /// width alone tells which picture is shown.
    /// </summary>
    public const int PortraitWidth = 9, LandscapeWidth = 16;

    readonly LoopbackServer server;

    public ThemeSite()
    {
        foreach (var (id, stem) in ((string[])["first", "second", "third one"]).Index())
        {
            ThemeItem theme = new() { Id = id, BgIndex = stem, Thumb = stem, ABName = stem, Price = 100 * (id + 1) };
            Config.ThemeItemList.Add(theme);
            Files[theme.BackgroundPath(landscape: false)] = Picture(PortraitWidth);
            Files[theme.BackgroundPath(landscape: true)] = Picture(LandscapeWidth);
            var faces = Card.Deck.Select(card => $"{card.Suit}{card.Number}");
            Files[theme.CardsPath] = Pictures(faces.Append("cardback"), CardWidth(id));
        }
        Files[Config.ThemeBgName] = Pictures(Config.ThemeItemList.Select(theme => theme.Thumb), width: 31);
        Publish();
        // A path that is not in Files yields null, which is how a removed file goes missing on the
        // host.
        server = new(path => Files.GetValueOrDefault(path.Replace(ThemeManager.HostFolder, "")));
    }

    public ThemeConfig Config { get; } = new() { ThemeBgVersion = 1, ThemeBgName = "thumbs" };

    /// <summary>By path below the theme folder.</summary>
    public ConcurrentDictionary<string, byte[]> Files { get; } = [];

    public DriverOptions Options => new() { Deployment = new() { ContentHost = server.Url } };

    /// <summary>The width by which a theme's cards can be told from any others.</summary>
    public static int CardWidth(int theme) => 4 + theme;

    public static byte[] Picture(int width)
    {
        using SKBitmap bitmap = new(width, width);
        bitmap.Erase(SKColors.Teal);
        // The bytes are PNG even where the path ends in .jpg, and the game takes them all the
        // same.
        return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    public static byte[] Pictures(IEnumerable<string> names, int width)
    {
        var picture = Picture(width);
        return BundlePacker.Pack(names.Select(name => ($"{name}.png", picture)));
    }

    public void Publish() => Files[ThemeManager.ConfigName] = ConfigText.Pack(SerializerHelper.Serialize(Config));

    public void Dispose() => server.Dispose();
}
