using Quillmere.Table;

namespace Quillmere.Games.Klondike;

/// <summary>The Klondike screen.</summary>
[Template(nameof(GameType.Solitaire))]
public sealed partial class SolitairePage : FoundationPage
{
    const int StandardTimeBonus = 700_000;

    readonly SolitaireData game = SolitaireData.Instance;

    public static SolitairePage? Instance => Run.Current.Find<BasePage>() as SolitairePage;

    protected override int TimeBonus => game.IsVegas ? 0 : StandardTimeBonus;

    protected override int OpeningScore => game.IsVegas ? SolitaireData.VegasStartScore : 0;
    protected override IEnumerable<int> CollectableColumns => TableauColumns.Prepend(Pile.Waste);

    bool MayRecycle => game.FlipCard != KlondikeRules.LastPass;

    public override void SaveOptions() => SolitaireSetting.Instance.Save();

    protected override void OnPlayStarted() => FinishIfPossible();

    /// <summary>With no card left to draw, the rest may be mere collecting.</summary>
    void FinishIfPossible()
    {
        if (washedCardsList.Count == 0)
            CheckCanAutoCollect();
    }

    /// <summary>With no card left to draw, the game may also be lost.</summary>
    void CheckGameEnd()
    {
        if (washedCardsList.Count == 0 && OperateHint() == 0)
            Lose();
        else
            FinishIfPossible();
    }
}
