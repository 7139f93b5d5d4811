using Quillmere.Table;

namespace Quillmere.Games.Spider;

public sealed partial class SpiderPage
{
    /// <summary>A portrait table that is wider than this has room for ten big cards.</summary>
    const float allBigCardMinWidth = 1066;

    /// <summary>How long a card takes to a new place in its column.</summary>
    const float ShiftTime = 0.1f;

    const float FanStep = 20, PortraitRunStep = 35, EdgeMargin = 8;
    const int StockDeals = 5;

    readonly CardListSpaceInfo[] CardListSpaceInfoList = new CardListSpaceInfo[Pile.ColumnCount];

    public override Vector2 CardSize => CanUseBigCard ? PokerCard.BigSize : AppConfig.CommonCardSize;

    protected override float PortraitTopDrop => 70;

    bool CanUseBigCard => IsLandscape || Width > allBigCardMinWidth;

    Vector2 firstEndPos => cardCollectionbgground.Position;

    static Vector2 StockStep => IsLandscape ? new(0, -FanStep) : new(FanStep, 0);

    /// <summary>The step between collected runs, which close up where the last would leave the window.</summary>
    Vector2 RunStep => IsLandscape
        ? new(0, -FanStep)
        : new(Math.Min(PortraitRunStep, ((Width - CardSize.X) / 2 - EdgeMargin - firstEndPos.X) / (SpiderRules.RunCount - 1)), 0);

    public override Vector2 RestingPlace(int column, int index) => column switch
    {
        Pile.Stock => initCardPos + StockStep * Math.Min(index / Pile.ColumnCount, StockDeals - 1),
        Pile.Collection => firstEndPos + RunStep * (index / Card.King),
        _ => dealcardbgground[column].Position - Vector2.UnitY * Depth(column, index, CardListSpaceInfoList[column]),
    };

    protected override void RefreshLeftHandButRefreshOtherPos()
    {
        cardCollectionbgground.Size = CardSize;
        if (IsLandscape)
        {
            PlaceColumns(firstX: LeftHand ? -428 : -580, pitch: 112, y: 525);
            cardCollectionbgground.Position = Handed(580, 536);
            btnResetBackCards.Position = Handed(580, 205);
            return;
        }
        var (pitch, columnsY, rowY, collectionX) = CanUseBigCard ? (WidePitch(), 355, 509, -214) : (71, 415, 535, -258);
        PlaceColumns(firstX: -4.5f * pitch, pitch, columnsY);
        cardCollectionbgground.Position = new(LeftHand ? 177.5f : collectionX, rowY);
        btnResetBackCards.Position = Handed(216, rowY);
    }

    protected override void ArrangePile(int column, float time = MoveTime)
    {
        if (Pile.IsColumn(column))
            RefreshColumnInfo(column);
        base.ArrangePile(column, time);
    }

    float WidePitch()
    {
        const float Margins = 20, MinGap = 14, MaxGap = 30;
        return CardSize.X + Math.Clamp((Width - Margins) / Pile.ColumnCount - CardSize.X, MinGap, MaxGap);
    }

    /// <summary>Greys and spaces a column for the cards that it now holds.</summary>
    void RefreshColumnInfo(int column)
    {
        RefreshColumnMask(column);
        CalcColumnSpace(column);
    }

    void CalcColumnSpace(int column) => ResetCardSpace(column, CardListSpaceInfo.Normal);

    void CalcColumnSpaceAvg(int column) => ResetCardSpace(column, CardListSpaceInfo.Even);

    /// <summary>Gives a column these gaps, squeezed as far as it needs to stay on the table.</summary>
    void ResetCardSpace(int column, CardListSpaceInfo gaps) =>
        CardListSpaceInfoList[column] = gaps.Squeezed(Depth(column, Math.Max(PileOf(column).Count - 1, 0), gaps), ColumnRoom);

    /// <summary>Moves a column's cards to where its present gaps put them.</summary>
    void RefreshColumnSite(int column) => base.ArrangePile(column, ShiftTime);

    void ToggleSpread(int column)
    {
        if (CardListSpaceInfoList[column].IsEven)
            CalcColumnSpace(column);
        else
            CalcColumnSpaceAvg(column);
        RefreshColumnSite(column);
    }

    float Depth(int column, int index, CardListSpaceInfo gaps) =>
        gaps.Depth(index, faceDown: PileOf(column).Count(card => card.IsBack), CardListAbleToMoveNumber(column));
}
