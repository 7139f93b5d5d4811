namespace Quillmere.Desktop;

/// <summary>A presented picture that differs from a whole painting of the same commands.</summary>
public sealed class PictureMismatchException(string message) : Exception(message);

/// <summary>
/// Judges each picture that a renderer presents against a painting of the whole of it, made afresh by the same code.
/// What the kept picture, the damage and the backdrop save must never show: the first difference fails, and both
/// pictures and their difference are written where they can be looked at.
/// </summary>
public sealed class PictureCheck(string folder)
{
    /// <summary>Where the pictures of a difference go.</summary>
    public string Folder => folder;

    /// <summary>Names the picture being judged, such as its frame and scene, for the failure and its files.</summary>
    public Func<string> Naming { get; init; } = () => "a picture";

    /// <summary>
    /// Judges one presented picture in this many, for a long run that can't afford a second painting of each. A stale
    /// part stays until something paints over it, so a later picture still shows most faults.
    /// </summary>
    public int Interval { get; init; } = 1;

    /// <summary>How many pictures have been judged.</summary>
    public int Judged { get; private set; }

    int presented;

    /// <summary>Counts a presented picture, and tells whether it is one to judge.</summary>
    public bool TakesTurn() => presented++ % Interval == 0;

    /// <summary>Fails on any pixel that differs, once the pictures are written.</summary>
    /// <param name="width">Pixels in a row of either picture, each of them blue, green, red and alpha bytes.</param>
    public void Judge(ReadOnlySpan<uint> presented, ReadOnlySpan<uint> whole, int width)
    {
        Judged++;
        if (PictureDifference.Find(presented, whole, width) is not { } difference)
            return;
        var name = Naming();
        var stem = Path.Combine(folder, FileStem(name));
        PictureDifference.Save(stem, presented, whole, width);
        throw new PictureMismatchException(
            $"The picture presented in {name} differs from a whole painting of it: {difference}. See {stem}-*.png.");
    }

    static string FileStem(string name)
    {
        var invalid = Path.GetInvalidFileNameChars();
        var safe = new string([.. name.Select(letter => invalid.Contains(letter) || letter == ' ' ? '-' : letter)]);
        return $"{safe}-{Guid.NewGuid().ToString()[..8]}";
    }
}
