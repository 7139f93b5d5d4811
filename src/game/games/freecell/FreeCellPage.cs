/*
 * Holds the page's core: its pile groups, the lengths of run that may move, and what follows a
 * move. FollowMove checks for a win, then for a table that can finish by itself, and last starts
 * quick play, which sends up safe cards from columns and cells. Pile groups and limits are worked
 * out afresh at each reading, so they follow the table.
 */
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

    /// <summary>
    /// Three empty cells and one empty column give (3 + 1) &lt;&lt; 1 = 8 cards, but 4 into the
    /// empty column itself.
    /// </summary>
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

    /// <summary>Any move may change how long a run can be lifted, and so the grey of every column.</summary>
    void RefreshAllColumnMask()
    {
        foreach (var pile in Columns)
            RefreshColumnMask(pile);
    }

    /// <summary>What the game does by itself after a move of the player's: win, finish, or play the safe cards.</summary>
    void FollowMove()
    {
        // The order matters: quick play starts only when neither check has taken over.
        if (!CheckIsWin() && !CheckCanAutoCollect() && FreeCellSetting.Instance.QuickPlay)
            StartCollecting(() => AutoCollectColumnCard() || AutoCollectTempCard(), QuickPlayInterval);
    }

    /// <summary>
    /// Any stops at the first card that CheckCollectCard accepts, so a call sends up one at most.
    /// </summary>
    bool AutoCollectColumnCard() => TableauColumns.Where(HasSafeCard).Any(CheckCollectCard);

    bool AutoCollectTempCard() => Pile.Cells.Where(HasSafeCard).Any(CheckCollectCard);

    /// <summary>
    /// A red five is safe once both black foundations have reached four; an empty pile has no safe
    /// card.
    /// </summary>
    bool HasSafeCard(int pile) => TopOf(pile) is { } card && FreeCellRules.CheckCanAutoCollectCard(card.Card, FoundationTops);
}
