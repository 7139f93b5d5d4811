using System.Xml.Linq;

namespace Quillmere.Desktop;

/// <summary>Loads what the first picture needs on other cores, while the main thread waits for its window.</summary>
static class WarmUp
{
    /// <summary>The photograph that the menu stands on, whose decoding is the longest part of the first picture.</summary>
    const string MenuFelt = "Textures/GameScreen/background_0";

    /// <summary>
    /// The menu's pictures and the icons that every screen shares. The first frame would otherwise read and parse each of
    /// them in turn, and they are small enough to keep.
    /// </summary>
    static readonly string[] FirstFolders = ["Textures/Menu", "Textures/Ui"];

    /// <summary>Starts the work; the task ends when all of it has.</summary>
    /// <param name="window">The window's likely size in pixels, which the menu's felt covers.</param>
    /// <param name="typesetter">The typesetter of the player's language, whose faces are read ahead.</param>
    public static Task Begin(Vector2 window, Typesetter typesetter)
    {
        BandWorkers.Shared.StartInBackground();
        return Task.WhenAll(Task.Run(() => Drawing(typesetter)), Task.Run(Records), Task.Run(() => DecodeFelt(window)), Task.Run(Sprites));
    }

    static void Sprites()
    {
        foreach (var folder in FirstFolders)
        {
            foreach (var name in AssetFolder.Shipped.List(folder))
                AssetFolder.Shipped.LoadSprite($"{folder}/{name}");
        }
        GameWindow.PrepareIcon();
    }

    /// <summary>The felt covers the window, centred, so a wide window shows a band of its rows.</summary>
    static void DecodeFelt(Vector2 window)
    {
        if (AssetFolder.Shipped.LoadSprite(MenuFelt) is not BitmapSprite felt)
            return;
        var drawn = felt.Size * MathF.Max(window.X / felt.Size.X, window.Y / felt.Size.Y);
        var shown = MathF.Min(1, window.Y / drawn.Y);
        felt.DecodeAhead(drawn, (1 - shown) / 2, (1 + shown) / 2);
    }

    static void Drawing(Typesetter typesetter) => Parallel.Invoke(
        () => Raster.Of(typesetter, "Q", fontPixels: 24, bold: false).Dispose(),
        () => Raster.Of(typesetter, "Q", fontPixels: 24, bold: true).Dispose());

    static void Records()
    {
        _ = Cryptography.AesEncrypt(new('k', 16), []);
        _ = XElement.Parse("<record/>");
        _ = AppGameRoot.Templates;
        _ = DateTime.Now;
    }
}
