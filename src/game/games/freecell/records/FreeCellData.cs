/*
 * Holds the saved state of a FreeCell game: what the base class keeps, plus the free cells and the
 * undo list. The cells are stored as one text and turned into cards on each read, while the steps
 * reach the base class through Steps and come back through ReadSteps.
 */
using System.Xml.Serialization;

namespace Quillmere.Games.FreeCell;

public sealed class FreeCellData : BaseData
{
    public static FreeCellData Instance => Load<FreeCellData>();

    /// <summary>The text of <see cref="FreeCells"/>.</summary>
    public string? TempCardList { get; set; }

    /// <summary>The game has been played without undo.</summary>
    public bool NoPopAction { get; set; }

    /// <summary>The four free cells in order; null for an empty one.</summary>
    [XmlIgnore]
    public IReadOnlyList<CardOption?> FreeCells
    {
        get => [.. Fitted(TextFields.Items(TempCardList), Pile.CellCount, "").Select(ReadCell)];
        // An empty cell becomes an empty item, so a card X in the second cell alone is stored as
        // "|X||" and keeps its place.
        set => TempCardList = string.Join('|', value.Select(cell => cell?.ToString()));
    }

    [XmlIgnore] public List<FreeCellStep> StepActionList { get; set; } = [];

    /// <summary>
    /// Codes 0 to 11 are columns and foundations; cells 12 to 15 are stored apart, so TableCards
    /// has to append them.
    /// </summary>
    protected override int PileCount => Pile.FirstCell;
    protected override IEnumerable<CardOption> TableCards => base.TableCards.Concat(FreeCells.OfType<CardOption>());
    protected override IEnumerable<object> Steps => StepActionList;

    public override void Initialize()
    {
        base.Initialize();
        NoPopAction = true;
    }

    public override void Save()
    {
        base.Save();
        Run.Current.Preferences.Flush();
    }

    /// <summary>
    /// A step is valid only between codes 0 and 15 with 1 to 13 cards, which rules out a default
    /// step.
    /// </summary>
    protected override void ReadSteps(string[] texts) => StepActionList = ParseSteps(texts, FreeCellStep.StringToStepAction,
        step => step is { From: >= 0 and <= Pile.LastCell, To: >= 0 and <= Pile.LastCell, CardCount: >= 1 and <= Card.King });

    static CardOption? ReadCell(string text) => text.Length == 0 ? null : CardOption.StringToPokerCard(text);
}
