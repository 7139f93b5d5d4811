using Quillmere.Table;

namespace Quillmere.Games.FreeCell;

public sealed partial class FreeCellPage
{
    /// <summary>A long column closes up in steps of this much.</summary>
    const float SpacingStep = 2;

    static readonly Vector2 PortraitCardSize = new(80, 118);

    public override Vector2 CardSize => IsLandscape ? PokerCard.BigSize : PortraitCardSize;

    protected override float PortraitTopDrop => 70;

    /// <summary>The cards are dealt from this far above the window's lower edge.</summary>
    static float StockRise => IsLandscape ? 110 : 220;

    public override Vector2 WaterfallStart(PokerCard card) => cardCollectionbgground[IsLandscape ? 0 : ^1].Position;

    public override Vector2 RestingPlace(int column, int index) =>
        PlaceOf(column).Position - Vector2.UnitY * (Pile.IsColumn(column) ? CalcColumnSpaceAvg(column) * index : 0);

    protected override void RefreshLeftHandButRefreshOtherPos()
    {
        Figures.GameOrientation = GlobalSetting.Instance.GameOrientation;
        if (IsLandscape)
            PlaceColumns(firstX: -385, pitch: 110, y: 520);
        else
            PlaceColumns(firstX: -311, pitch: 89, y: 360);
        PlaceFour(cardCollectionbgground, landscapeX: 580, portraitFirstX: 56);
        PlaceFour(cardTempbgground, landscapeX: -580, portraitFirstX: -311);
        btnResetBackCards.Position = new(0, StockRise - Height - MiddleUI.AnchoredPosition.Y);
    }

    /// <summary>Lines places up down one side in landscape, or along half of the top row in portrait.</summary>
    void PlaceFour(List<Button> row, float landscapeX, float portraitFirstX)
    {
        foreach (var (index, place) in row.Index())
        {
            place.Position = IsLandscape ? Handed(landscapeX, 550 - 150 * index) : Handed(portraitFirstX + 85 * index, 510);
            place.Size = CardSize;
        }
    }

    Button PlaceOf(int pile) => pile switch
    {
        PokerCard.StockColumn => btnResetBackCards,
        >= Pile.FirstCell => cardTempbgground[pile - Pile.FirstCell],
        >= Pile.FirstFoundation => cardCollectionbgground[pile - Pile.FirstFoundation],
        _ => dealcardbgground[pile],
    };

    /// <summary>The step between a column's cards.</summary>
    float CalcColumnSpaceAvg(int column)
    {
        var spacing = dealcardAreaIntervalY;
        while (spacing > 0 && spacing * (PileOf(column).Count - 1) > ColumnRoom)
            spacing -= SpacingStep;
        return spacing;
    }
}
