using System.Xml.Serialization;

namespace Quillmere.Games.Pyramid;

public sealed class PyramidData : BaseData
{
    public static PyramidData Instance => Load<PyramidData>();

    /// <summary>The redeals that are left.</summary>
    public int flipCardCount { get; set; }

    /// <summary>The passes through the stock that the game started with.</summary>
    public int flipOriginCount { get; set; }

    /// <summary>The rows cleared so far, from the bottom up.</summary>
    public int CompleteColumn { get; set; }

    [XmlIgnore] public List<PyramidStep> stepActions { get; set; } = [];

    protected override int PileCount => 4;
    protected override IEnumerable<CardOption> TableCards => base.TableCards.Where(option => !option.IsEmpty);
    protected override IEnumerable<object> Steps => stepActions;

    /// <summary>Drops the run's record, so that the next use reads it again.</summary>
    public static void SetNull() => RecordStore.Current.Forget(typeof(PyramidData));

    public override void Initialize()
    {
        base.Initialize();
        CompleteColumn = 0;
        AllowPasses(PyramidSetting.Instance.FlipCount);
    }

    public void AllowPasses(int passes) => (flipOriginCount, flipCardCount) = (passes, passes - 1);

    protected override void ReadSteps(string[] texts) => stepActions = ParseSteps(texts, PyramidStep.StringToStepAction,
        step => step.From is >= Place.StockTop and < PyramidRules.SlotCount
            && step.To is Place.Alone or >= Place.Draw and < PyramidRules.SlotCount);

    protected internal override bool Rebuild()
    {
        flipOriginCount = PyramidSetting.ValidPasses(flipOriginCount);
        CompleteColumn = InRange(CompleteColumn, 0, AppConfig.ColumnScore.Length, 0);
        return base.Rebuild();
    }
}
