using System.Xml.Serialization;

namespace Quillmere.Games.Spider;

public sealed class SpiderData : BaseData
{
    public static SpiderData Instance => Load<SpiderData>();

    /// <summary>The suit mode of the game on the table.</summary>
    public int CardMode { get; set; }

    [XmlIgnore] public List<SpiderStep> StepActionList { get; set; } = [];

    public override IEnumerable<Card> Deck => DeckOf(CardMode);
    protected override int PileCount => 12;
    protected override IEnumerable<object> Steps => StepActionList;

    /// <summary>The 104 cards of a suit mode: spades alone, spades and hearts, or two whole decks.</summary>
    public static IEnumerable<Card> DeckOf(int mode)
    {
        var suits = mode switch { SpiderSetting.FourSuits => 4, SpiderSetting.TwoSuits => 2, _ => 1 };
        return Card.Deck.Concat(Card.Deck).Select(card => card with { Suit = (Suit)((int)card.Suit % suits) });
    }

    protected override void ReadSteps(string[] texts) => StepActionList = ParseSteps(texts, SpiderStep.StringToStepAction,
        step => step is { From: >= -2 and <= 9, To: >= -1 and <= 11, CardCount: >= 1 and <= Card.King });

    protected internal override bool Rebuild()
    {
        CardMode = SpiderSetting.ValidMode(CardMode);
        return base.Rebuild();
    }
}
