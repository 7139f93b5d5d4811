namespace Quillmere.Desktop;

/// <summary>One family of files on the built-in host. May be called from any thread.</summary>
public interface IContentSource
{
    /// <summary>Every path that <see cref="Get"/> answers, each beginning with a slash.</summary>
    IEnumerable<string> Paths { get; }

    /// <summary>The file at a path that has no query, or null when this source has none there.</summary>
    byte[]? Get(string path);
}
