namespace Quillmere.Games.Pyramid;

/// <summary>Pyramid's options, which apply from the next deal.</summary>
public sealed class PyramidSetting : SavedRecord
{
    const int DefaultPasses = 5;

    public static PyramidSetting Instance => Load<PyramidSetting>();

    /// <summary>The passes through the stock that a game allows: one, three or five.</summary>
    public int FlipCount { get; set; }

    public override void Intial() => FlipCount = DefaultPasses;

    /// <summary>The number of passes itself, or the default for one that is not offered.</summary>
    internal static int ValidPasses(int passes) => passes is 1 or 3 ? passes : DefaultPasses;

    protected internal override bool Rebuild()
    {
        FlipCount = ValidPasses(FlipCount);
        return true;
    }
}
