namespace Quillmere.Table;

/// <summary>A game of columns, played by lifting cards and dragging or tapping them to another pile.</summary>
public abstract class ColumnPage(GameType type, GamePanels panels) : BasePage(type, panels)
{
    /// <summary>The step between the face-up cards of a column that has room.</summary>
    protected const float dealcardAreaIntervalY = 40;

    /// <summary>The centre of a column's last card stays this far above the window's lower edge.</summary>
    const float ColumnFloor = 150;

    /// <summary>The places of the columns, left to right.</summary>
    protected List<Button> dealcardbgground { get; } = [];

    /// <summary>The columns, left to right; their codes start at 0.</summary>
    protected List<List<PokerCard>> DealCardsTotalList { get; } = [];

    protected Vector2 dealCardsPosition => dealcardbgground[0].Position;
    protected float dealcardAreaIntervalX => dealcardbgground[1].X - dealcardbgground[0].X;

    /// <summary>How far below its first card a column's last may lie.</summary>
    protected float ColumnRoom => Height + MiddleUI.AnchoredPosition.Y + dealCardsPosition.Y - ColumnFloor;

    /// <summary>A card dropped above this height is meant for the row over the columns.</summary>
    protected float checkCollectAreaY => dealCardsPosition.Y + 35;

    /// <summary>How far from a pile a card may be dropped and still count as on it.</summary>
    protected static float DropReach => IsLandscape ? 80 : 60;

    protected IEnumerable<int> TableauColumns => Enumerable.Range(0, DealCardsTotalList.Count);

    /// <summary>The deepest lifted card: the one that was pressed.</summary>
    protected PokerCard Lead => SelectedCardsList[0];

    protected bool HasLift => SelectedCardsList.Count > 0;

    protected override void ArrangePile(int column, float time = MoveTime)
    {
        base.ArrangePile(column, time);
        if (column >= 0 && column < DealCardsTotalList.Count)
            ShowExposedTops(column);
    }

    /// <summary>Tells each card of a column how much of its face the card after it leaves in sight.</summary>
    void ShowExposedTops(int column)
    {
        var pile = PileOf(column);
        for (var index = 0; index < pile.Count; index++)
        {
            pile[index].ShowExposedTop(index + 1 < pile.Count
                ? RestingPlace(column, index).Y - RestingPlace(column, index + 1).Y
                : float.MaxValue);
        }
    }

    public override bool IsTableau(int column) => column >= 0 && column < DealCardsTotalList.Count;

    protected void AddColumns(int count, string placeSprite)
    {
        foreach (var column in Enumerable.Range(0, count))
        {
            dealcardbgground.Add(AddPlace(placeSprite, () => OnCardAreaRelease(column)));
            DealCardsTotalList.Add(AddPile(column));
        }
    }

    protected void PlaceColumns(float firstX, float pitch, float y)
    {
        foreach (var (column, place) in dealcardbgground.Index())
            place.At(firstX + pitch * column, y).Size = CardSize;
    }

    /// <summary>The index of a pile's deepest card that may be lifted, together with those on it.</summary>
    protected abstract int CardListAbleToMoveNumber(int column);

    /// <summary>Greys the cards of a column that can't be lifted. No card of another pile is grey.</summary>
    protected void RefreshColumnMask(int column)
    {
        var greyed = IsTableau(column) ? CardListAbleToMoveNumber(column) : 0;
        foreach (var (index, card) in PileOf(column).Index())
            card.ShowMask(index < greyed);
    }

    /// <summary>The pile that the lifted cards have been dragged to, if any.</summary>
    protected abstract int? ChooseDropTarget();

    /// <summary>Moves the lifted cards to a pile or, when there is none or it refuses, returns them.</summary>
    /// <param name="click">The pile was tapped, so the cards have yet to travel there.</param>
    protected abstract void ReleaseOn(int? toColumn, bool click);

    /// <summary>Tap-to-move: sends the lifted cards to the best pile, or calls <see cref="RefuseTap"/>.</summary>
    protected abstract void AutoMoveToAvaiblePlace();

    /// <summary>The empty place of a column was tapped while cards are lifted.</summary>
    protected abstract void ReleaseOnEmptyColumn(int column);

    protected override void OnPlayerSelected(PokerCard card)
    {
        if (!IsPlaying)
            return;
        StartClock();
        // Nothing is kept while cards are in the hand, and the last change may have come too soon after the last keep
        // to have been kept yet. Cards lifted in place of others leave the table as it was kept then.
        var keep = !HasLift;
        CancelSelectCardList(quick: true);
        RefreshSelected(card, keep);
    }

    protected override void OnPlayerRelease(PokerCard card)
    {
        if (!HasLift)
            return;
        if (card.PlayerDrag)
            ReleaseOn(ChooseDropTarget(), click: false);
        else if (GlobalSetting.Instance.TapToMove)
            AutoMoveToAvaiblePlace();
        else
            SelectedCardsList.ForEach(lifted => lifted.AddHintEffect(first: lifted == Lead));
    }

    protected int? ColumnUnderPointer()
    {
        var x = MiddleUI.ToLocal(Run.Input.PointerPosition).X;
        var column = (int)MathF.Round((x - dealCardsPosition.X) / dealcardAreaIntervalX);
        return IsTableau(column) ? column : null;
    }

    protected void ReleaseUnderPointer()
    {
        if (HasLift && ColumnUnderPointer() is { } column && column != Lead.CardColumn)
            ReleaseOn(column, click: true);
    }

    /// <summary>The nearest of some piles, the first on a tie, if it is within <see cref="DropReach"/>.</summary>
    protected static int? NearestInReach(IEnumerable<int> piles, Func<int, float> offset) =>
        piles.Where(pile => MathF.Abs(offset(pile)) <= DropReach).OrderBy(pile => MathF.Abs(offset(pile))).FirstOrNull();

    /// <summary>Answers a tap that has nowhere to go.</summary>
    protected void RefuseTap()
    {
        AppGameRoot.PlayOneShot(Sounds.Error);
        PokerCard[] lifted = [.. SelectedCardsList];
        CancelSelectCardList(quick: true);
        foreach (var card in lifted)
            card.ShakeCard();
    }

    void RefreshSelected(PokerCard card, bool keep)
    {
        var pile = PileOf(card.CardColumn);
        var index = pile.IndexOf(card);
        if (index < 0 || card.IsBack || index < CardListAbleToMoveNumber(card.CardColumn))
            return;
        if (keep)
            KeepSaved();
        foreach (var lifted in pile[index..])
        {
            lifted.CompleteTweens();
            lifted.SetParent(SelectListStorageTransform);
            SelectedCardsList.Add(lifted);
        }
        pile.RemoveRange(index, pile.Count - index);
        if (pile.Count > 0)
            pile[^1].ShowExposedTop(float.MaxValue);
        SelectedCardsList[^1].ShowExposedTop(float.MaxValue);
    }

    void OnCardAreaRelease(int column)
    {
        if (HasLift && PileOf(column).Count == 0)
            ReleaseOnEmptyColumn(column);
    }
}
