namespace Quillmere.Desktop;

// The check of each presented picture against a whole painting of it, for tests and tools.
public sealed partial class Renderer
{
    /// <summary>Judges every picture presented while it is set; unset, it costs nothing.</summary>
    public PictureCheck? Check { get; set; }

    /// <summary>The window's pixels and those of the whole painting, kept from one check to the next.</summary>
    uint[] presentedPixels = [], wholePixels = [];

    /// <summary>Paints the picture whole, its layers too, into fresh targets, and has that judged against the window.</summary>
    void CheckPresented(PictureCheck check, DrawList picture)
    {
        graphics.Read(null, window, ref presentedPixels);
        var whole = CreateTarget();
        Dictionary<DrawList, Layer> wholeLayers = [];
        try
        {
            foreach (ref readonly var command in picture.Commands)
            {
                if (command.Layer is { } list && !wholeLayers.ContainsKey(list))
                    PaintLayer(wholeLayers[list] = new(CreateTarget()), list, command.LayerCount);
            }
            graphics.PaintOn(whole);
            PaintAfresh(picture.Commands, window, null);
            Paint(picture.Commands, window, wholeLayers);
            graphics.Read(whole, window, ref wholePixels);
            check.Judge(presentedPixels, wholePixels, (int)window.Size.X);
        }
        finally
        {
            foreach (var layer in wholeLayers.Values)
                layer.Target.Dispose();
            whole.Dispose();
            graphics.PaintOn(null);
        }
    }
}
