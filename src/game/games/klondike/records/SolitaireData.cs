using System.Xml.Serialization;

namespace Quillmere.Games.Klondike;

public sealed class SolitaireData : BaseData
{
    public const int DrawOne = 1, DrawThree = 3;
    public const int UnlimitedPasses = -1;

    /// <summary>A Vegas game starts by paying for its deck.</summary>
    public const int VegasStartScore = -Card.DeckSize;

    public static SolitaireData Instance => Load<SolitaireData>();

    /// <summary>How many cards a draw turns over.</summary>
    public int CardMode { get; set; }

    public int ScoreMode { get; set; }

    /// <summary>The passes through the stock that Vegas scoring still allows.</summary>
    public int FlipCard { get; set; }

    /// <summary>The draw variant that the game started with, under which it is booked.</summary>
    public int StartGameDrawStatue { get; set; }

    [XmlIgnore] public List<SolitaireStep> StepActionList { get; set; } = [];

    public bool IsVegas => ScoreMode == SolitaireSetting.VegasScoring;

    protected override int PileCount => 13;
    protected override IEnumerable<object> Steps => StepActionList;

    public override void Initialize()
    {
        base.Initialize();
        (GameScore, FlipCard) = IsVegas ? (VegasStartScore, CardMode) : (0, UnlimitedPasses);
        StartGameDrawStatue = CardMode;
    }

    protected override void ReadSteps(string[] texts) => StepActionList = ParseSteps(texts, SolitaireStep.StringToStepAction,
        step => step is { From: >= -2 and <= 10, To: >= -2 and <= 10, CardCount: >= 0 and <= Card.King });

    protected internal override bool Rebuild()
    {
        CardMode = CardMode == DrawThree ? DrawThree : DrawOne;
        ScoreMode = IsVegas ? SolitaireSetting.VegasScoring : SolitaireSetting.StandardScoring;
        return base.Rebuild();
    }
}
