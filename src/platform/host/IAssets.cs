namespace Quillmere.Platform;

/// <summary>The shipped resources, by paths such as "Textures/Menu/title": forward slashes and no extension.</summary>
public interface IAssets
{
    /// <summary>The same object for the same path every time; its pixels are made only when it is drawn.</summary>
    Sprite? LoadSprite(string path);

    string? LoadText(string path);

    /// <summary>The names of the resources directly in a folder, in ordinal order.</summary>
    IReadOnlyList<string> List(string folder);

    /// <summary>
    /// A sprite from JPEG, PNG or WebP bytes that may be hostile, one unit to a pixel; null unless they are
    /// such a picture of a sane size. May be called from any thread. The caller disposes of it.
    /// </summary>
    Sprite? DecodeImage(string name, byte[] bytes);
}

/// <summary>A picture. Disposing of it frees its pixels, after which it draws nothing.</summary>
public abstract class Sprite(string name, Vector2 size) : IDisposable
{
    public string Name { get; } = name;

    /// <summary>The native size in canvas units.</summary>
    public Vector2 Size { get; } = size;

    public abstract void Dispose();
}

public interface ITypesetter
{
    /// <summary>The width of one line at font size 1, fallback fonts included.</summary>
    float Measure(ReadOnlySpan<char> text, bool bold);
}
