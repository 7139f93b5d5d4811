using Quillmere.Table;

namespace Quillmere.Games.FreeCell;

/// <summary>The FreeCell screen.</summary>
[Template(nameof(GameType.FreeCell))]
public sealed partial class FreeCellPage : FoundationPage
{
    const float QuickPlayInterval = 0.1f;

    readonly FreeCellData game = FreeCellData.Instance;

    public static FreeCellPage? Instance => Run.Current.Find<BasePage>() as FreeCellPage;

    protected override int TimeBonus => 1_000_000;

    protected override IEnumerable<int> CollectableColumns => TableauColumns.Concat(Pile.Cells);

    static FreeCellStatisticsData Figures => FreeCellStatisticsData.Instance;

    IEnumerable<int> EmptyCells => Pile.Cells.Where(IsEmpty);
    IEnumerable<int> EmptyColumns => TableauColumns.Where(IsEmpty);

    int MaxMoveNumber => FreeCellRules.MaxMoveNumber(EmptyCells.Count(), EmptyColumns.Count());
    int MaxNumberToEmpty => FreeCellRules.MaxNumberToEmpty(EmptyCells.Count(), EmptyColumns.Count());

    public override void OnTestWinAnimation()
    {
        base.OnTestWinAnimation();
        RefreshAllColumnMask();
    }

    protected override void OnPlayStarted()
    {
        RefreshAllColumnMask();
        CheckCanAutoCollect();
    }

    protected override void WinGameShowData()
    {
        base.WinGameShowData();
        Figures.SetLongTime();
        Figures.SetTotalTime();
        Figures.SetNoPopCount();
        Figures.SetLongStep();
    }

    bool IsEmpty(int pile) => PileOf(pile).Count == 0;

    int MovableRunStart(int column) => FreeCellRules.MovableRunStart(PileOf(column).Values(), MaxMoveNumber);

    /// <summary>Greys every card of the columns that can't be lifted.</summary>
    void RefreshAllColumnMask()
    {
        foreach (var pile in Columns)
        {
            var greyed = Pile.IsColumn(pile) ? MovableRunStart(pile) : 0;
            foreach (var (index, card) in PileOf(pile).Index())
                card.ShowMask(index < greyed);
        }
    }

    /// <summary>What the game does by itself after a move of the player's: win, finish, or play the safe cards.</summary>
    void FollowMove()
    {
        if (!CheckIsWin() && !CheckCanAutoCollect() && FreeCellSetting.Instance.QuickPlay)
            StartCollecting(() => CollectableColumns.Where(HasSafeCard).Any(CheckCollectCard), QuickPlayInterval);
    }

    bool HasSafeCard(int pile) => TopOf(pile) is { } card && FreeCellRules.CheckCanAutoCollectCard(card.Card, FoundationTops);
}
