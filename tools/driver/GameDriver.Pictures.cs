using System.Diagnostics.CodeAnalysis;

namespace Quillmere.Driver;

// Every changed frame painted as the window paints it, and checked against a whole painting of it.
public sealed partial class GameDriver
{
    OffscreenRenderer? screen;

    /// <summary>Pictures judged by the screens that a resize has since replaced.</summary>
    int judgedBefore;

    /// <summary>How many pictures the check has judged; none unless the options ask for it.</summary>
    public int PicturesChecked => judgedBefore + (screen?.Renderer.Check?.Judged ?? 0);

    /// <summary>The panel at the top of the scene, for naming a picture.</summary>
    string Topmost => Run.Root.Children.LastOrDefault(node => node.IsAwake && node.Name != "")?.Name ?? "nothing";

    /// <summary>Paints the picture as the window would, for the check to judge.</summary>
    void PaintChecked(string folder)
    {
        if (screen is null || screen.Size != Run.ScreenSize)
            RenewScreen(folder);
        try
        {
            if (screen.Renderer.Update(picture, Run.ScreenSize))
                screen.Renderer.Present();
        }
        catch (PictureMismatchException mismatch)
        {
            throw new DriverException(mismatch.Message, mismatch);
        }
    }

    /// <summary>A window of a new size starts with nothing kept, as the real one does.</summary>
    [MemberNotNull(nameof(screen))]
    void RenewScreen(string folder)
    {
        judgedBefore = PicturesChecked;
        screen?.Dispose();
        screen = new(Run.ScreenSize, typesetter: Typesetter.For(options.Language));
        screen.Renderer.Check = new(folder)
        {
            Interval = options.CheckInterval,
            Naming = () => $"frame {Run.Frame} of {Run.SceneName} under {Topmost} at {Run.ScreenSize.X}x{Run.ScreenSize.Y}",
        };
    }

    void DisposeScreen()
    {
        screen?.Dispose();
        screen = null;
    }
}
