using System.Globalization;
using Quillmere.Table;

namespace Quillmere.Games.Pyramid;

public sealed partial class PyramidPage
{
    /// <summary>The steps between the cards of a row, and between the rows.</summary>
    const float deltaCardX = 100, deltaCardY = 45;

    protected override Button[] LandscapeCornerButtons => [btnSetting, btnDaily, btnMoreGame];

    /// <summary>The apex.</summary>
    static Vector2 dealCardsPosition => IsLandscape ? Handed(-190, 480) : new(0, 350);

    /// <summary>The removed cards' place: a free corner of the table beside the apex, from which the waterfall drops.</summary>
    static Vector2 firstEndPos => IsLandscape ? Handed(496, 510) : Handed(280, 350);

    /// <summary>Where removed cards end up: out of sight, even in a very tall window.</summary>
    float BelowTable => MathF.Min(-Height / 2 - 200, -Height - MiddleUI.AnchoredPosition.Y - PokerCard.BigSize.Y);

    public override Vector2 RestingPlace(int column, int index) => column switch
    {
        Pile.Stock => initCardPos,
        Pile.Waste => OpenListAreaTransform.Position,
        Pile.Pyramid => GetCardPosition(DealCardsList_1[index].CardIndex),
        _ => CollectionCardsList_1[index].TargetPosition with { Y = BelowTable },
    };

    protected override void RefreshLeftHandButRefreshOtherPos()
    {
        btnResetBackCards.Position = unenableSpritebg.Position = IsLandscape ? Handed(296, 371) : Handed(-100, -175);
        OpenListAreaTransform.Position = IsLandscape ? Handed(496, 371) : Handed(100, -175);
        LeftImageTransform.Position = IsLandscape ? Handed(396, 365) : new(0, -181);
        LeftImageTransform.Scale = Handed(1, 1);
        BtnDrawCard.Position = IsLandscape ? Handed(396, 196) : new(0, -360);
        HintDescText.Position = new(0, IsLandscape ? 50 : -50);
        // Removed cards fall off the table under the bottom bar, not over it.
        ClipPile(Pile.Removed, new(new(-Width, BottomBarTop), new(Width, Height)));
    }

    static Vector2 GetCardPosition(int slot)
    {
        var (x, y) = PyramidRules.GetPointByIndex(slot);
        return RowCenter(y) + Vector2.UnitX * deltaCardX * (x - y / 2f);
    }

    static Vector2 RowCenter(int row) => dealCardsPosition - Vector2.UnitY * deltaCardY * row;

    void RefreshDrawButton() => BtnDrawCard.Interactable = washedCardsList.Count > 0 || MayRedeal;

    /// <summary>Shows the redeals left, or the place spent on a won table, whenever this comes after the win.</summary>
    void RefreshResetBackCard()
    {
        if (Data.GameStatus == GameState.Win)
            ShowRedealControl(available: false, counter: "");
        else
            ShowRedealControl(game.flipCardCount > 0, game.flipCardCount.ToString(CultureInfo.InvariantCulture));
    }

    void ShowRedealControl(bool available, string counter) =>
        (btnResetBackCards.Active, unenableSpritebg.Active, ResetBackText.Value) = (available, !available, counter);
}
