using Svg.Skia;

namespace Quillmere.Art;

/// <summary>Writes finished art into the assets folder. Sizes are canvas units, with y down.</summary>
public sealed class Studio(string repository)
{
    /// <summary>The full path of a hand-made source file kept beside the drawing code.</summary>
    public string Source(string path) => Path.Combine(repository, "tools", "art", path);

    public string Asset(string path) => Path.Combine(repository, "assets", path);

    /// <summary>
    /// Records a vector sprite as a Skia picture, which the game rasterises at the window's scale
    /// without paying for an SVG parser at launch. Draw lettering as paths and embed no bitmaps.
    /// </summary>
    public void Sprite(string path, float width, float height, Action<SKCanvas> draw)
    {
        using SKPictureRecorder recorder = new();
        draw(recorder.BeginRecording(SKRect.Create(width, height)));
        using var picture = recorder.EndRecording();
        using var data = picture.Serialize();
        Write(path + ".skp", data.ToArray());
    }

    /// <summary>Renders a picture at a fixed number of pixels per unit, in the format that its extension names.</summary>
    public void Bitmap(string path, float width, float height, float scale, Action<SKCanvas> draw, int quality = 88)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)MathF.Round(width * scale), (int)MathF.Round(height * scale)));
        surface.Canvas.Scale(scale);
        draw(surface.Canvas);
        using var image = surface.Snapshot();
        using var data = image.Encode(FormatOf(path), quality);
        Write(path, data.ToArray());
    }

    /// <summary>Turns every file under <c>svg/</c> into the sprite of the same path under <c>Textures/</c>.</summary>
    public void CompileSvgFolder()
    {
        var folder = Source("svg");
        foreach (var file in Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories))
        {
            using SKSvg svg = new();
            var picture = svg.Load(file) ?? throw new InvalidDataException($"{file} is not an SVG picture.");
            var path = Path.Combine("Textures", Path.ChangeExtension(Path.GetRelativePath(folder, file), null));
            Sprite(path, picture.CullRect.Width, picture.CullRect.Height, picture.Playback);
        }
    }

    public void Write(string path, byte[] bytes)
    {
        var file = Asset(path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    static SKEncodedImageFormat FormatOf(string path) => Path.GetExtension(path) switch
    {
        ".jpg" => SKEncodedImageFormat.Jpeg,
        ".webp" => SKEncodedImageFormat.Webp,
        _ => SKEncodedImageFormat.Png,
    };
}
