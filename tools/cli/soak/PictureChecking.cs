namespace Quillmere.Tools;

/// <summary>How a soak checks its pictures against whole paintings of them.</summary>
/// <param name="Folder">Where the pictures of a difference go.</param>
/// <param name="Interval">Painted frames to each that is checked.</param>
public sealed record PictureChecking(string Folder, int Interval = 1);
