namespace Quillmere.Games.FreeCell;

public sealed class FreeCellSetting : SavedRecord
{
    public static FreeCellSetting Instance => Load<FreeCellSetting>();

    /// <summary>Cards that the table can no longer need go up to the foundations by themselves.</summary>
    public bool QuickPlay { get; set; }

    public override void Intial() => QuickPlay = true;
}
