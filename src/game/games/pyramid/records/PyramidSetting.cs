namespace Quillmere.Games.Pyramid;

/// <summary>Pyramid's options, which apply from the next deal.</summary>
public sealed class PyramidSetting : SavedRecord
{
    public const int OnePass = 1, ThreePasses = 3, FivePasses = 5;

    public static PyramidSetting Instance => Load<PyramidSetting>();

    /// <summary>The passes through the stock that a game allows: one, three or five.</summary>
    public int FlipCount { get; set; }

    public override void Intial() => FlipCount = FivePasses;

    /// <summary>The number of passes itself, or the default for one that is not offered.</summary>
    internal static int ValidPasses(int passes) => passes is OnePass or ThreePasses ? passes : FivePasses;

    protected internal override bool Rebuild()
    {
        FlipCount = ValidPasses(FlipCount);
        return true;
    }
}
