using Quillmere.Table;

namespace Quillmere.Games.Klondike;

public sealed partial class SolitairePage
{
    /// <summary>The step between the fanned cards of the waste.</summary>
    const float opencardAreaIntervalX = 30;

    /// <summary>The step below a face-down card.</summary>
    const float dealcardAreaBackIntervalY = 10;

    const int FannedCards = 3;

    static Vector2 openCardPos => IsLandscape ? Handed(528, 515) : Handed(150, 511);

    public override Vector2 RestingPlace(int column, int index) => column switch
    {
        Pile.Stock => initCardPos,
        Pile.Waste => FanPlace(Math.Max(0, index - Math.Max(0, OpenCardsList.Count - FannedCards))),
        >= Pile.FirstFoundation => EndPositionGet(column),
        _ => dealcardbgground[column].Position - Vector2.UnitY * DepthOf(PileOf(column), index),
    };

    protected override void RefreshLeftHandButRefreshOtherPos()
    {
        var pitch = IsLandscape ? 122 : 102;
        PlaceColumns(firstX: -3 * pitch, pitch, y: IsLandscape ? 520 : 348);
        foreach (var (index, place) in cardCollectionbgground.Index())
            place.Position = IsLandscape ? Handed(-580, 550 - 150 * index) : Handed(dealcardbgground[index].X, 511);
        btnResetBackCards.Position = unenableSpritebg.Position = IsLandscape ? Handed(532, 314) : Handed(306, 511);
    }

    /// <summary>How far below its column's place a card lies. A column that would reach the bottom bar closes up.</summary>
    float DepthOf(List<PokerCard> column, int index)
    {
        var faceDown = column.Count(card => card.IsBack);
        var room = ColumnRoom - faceDown * dealcardAreaBackIntervalY;
        var gap = MathF.Min(dealcardAreaIntervalY, room / Math.Max(1, column.Count - faceDown - 1));
        return column.Take(index).Sum(card => card.IsBack ? dealcardAreaBackIntervalY : gap);
    }

    /// <summary>One of the waste's three places, from the left.</summary>
    static Vector2 FanPlace(int slot) => openCardPos + Vector2.UnitX * opencardAreaIntervalX * (slot - 1);

    void RefreshRecycleControl() => (btnResetBackCards.Active, unenableSpritebg.Active) = (MayRecycle, !MayRecycle);
}
