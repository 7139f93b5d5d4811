namespace Quillmere.Games.Spider;

/// <summary>Spider's options, which apply from the next deal.</summary>
public sealed class SpiderSetting : SavedRecord
{
    public const int OneSuit = 1, TwoSuits = 2, FourSuits = 3;

    public static SpiderSetting Instance => Load<SpiderSetting>();

    public int PlayCardMode { get; set; }

    public override void Intial() => PlayCardMode = OneSuit;

    public void SaveData() => Save();

    /// <summary>The suit mode itself, or the default for a number that is none.</summary>
    internal static int ValidMode(int mode) => InRange(mode, OneSuit, FourSuits, OneSuit);

    protected internal override bool Rebuild()
    {
        PlayCardMode = ValidMode(PlayCardMode);
        return true;
    }
}
