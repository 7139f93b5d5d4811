using Quillmere.Table;

namespace Quillmere.Games.Pyramid;

/// <summary>The table at one moment, as the rules see it: which cards are free and what can be done with them.</summary>
/// <param name="slots">The cards left in the pyramid, by slot.</param>
/// <param name="stock">Bottom first, as is <paramref name="waste"/>.</param>
public sealed class PyramidTable(IReadOnlyDictionary<int, Card> slots, Card[] stock, Card[] waste, int redealsLeft)
{
    /// <summary>The uncovered slots, from the last to the apex.</summary>
    IEnumerable<int> FreeSlots =>
        slots.Keys.Where(slot => !slots.Keys.Any(other => PyramidRules.Covers(other, slot))).OrderDescending();

    public bool IsFree(int place) => Place.IsSlot(place) ? FreeSlots.Contains(place) : PileUnder(place).Length > 0;

    /// <summary>The place of the free card that tap-to-move pairs a card with.</summary>
    public int? AutoFindOtherCard(Card card) => FindGamePoolAuto(card) ?? FindOpenAreaAuto(card) ?? FindWashAreaAuto(card);

    /// <summary>Every king and pair; failing those a draw; failing that a redeal, if the next pass offers something.</summary>
    public List<UserHintObj> Hints()
    {
        List<UserHintObj> hints = [];
        CheckGameColumns(hints);
        CheckTopToGamePool(hints, Place.WasteTop);
        CheckTopToGamePool(hints, Place.StockTop);
        CheckWashCardToOpenCard(hints);
        if (hints.Count == 0 && stock.Length > 0)
            AddHintObj(hints, Place.StockTop, Place.Draw);
        if (hints.Count == 0 && redealsLeft > 0 && CheckOpenList())
            AddHintObj(hints, Place.StockTop, Place.Redeal);
        return hints;
    }

    static void AddHintObj(List<UserHintObj> hints, int from, int to)
    {
        if (!hints.Exists(listed => listed.SameObj(from, to)))
            hints.Add(new(from, to, StartHint: to == Place.Alone ? 1 : -1));
    }

    void CheckGameColumns(List<UserHintObj> hints)
    {
        foreach (var slot in FreeSlots)
        {
            if (PyramidRules.IsKing(slots[slot]))
                AddHintObj(hints, slot, Place.Alone);
            else if (FindGamePoolAuto(slots[slot]) is { } partner)
                AddHintObj(hints, slot, partner);
        }
    }

    void CheckTopToGamePool(List<UserHintObj> hints, int top)
    {
        if (PileUnder(top) is not [.., var card])
            return;
        if (PyramidRules.IsKing(card))
            AddHintObj(hints, top, Place.Alone);
        foreach (var slot in PartnerSlots(card))
            AddHintObj(hints, top, slot);
    }

    void CheckWashCardToOpenCard(List<UserHintObj> hints)
    {
        if (stock is [.., var card] && FindOpenAreaAuto(card) is { } partner)
            AddHintObj(hints, Place.StockTop, partner);
    }

    /// <summary>Whether the waste holds a king, a partner for a free card, or neighbours that would meet as a pair.</summary>
    bool CheckOpenList() =>
        waste.Any(card => PyramidRules.IsKing(card) || PartnerSlots(card).Any())
        || waste.Zip(waste.Skip(1), PyramidRules.IsPair).Contains(true);

    int? FindGamePoolAuto(Card card) => PartnerSlots(card).FirstOrNull();

    int? FindOpenAreaAuto(Card card) => waste is [.., var top] && PyramidRules.IsPair(card, top) ? Place.WasteTop : null;

    int? FindWashAreaAuto(Card card) => stock is [.., var top] && PyramidRules.IsPair(card, top) ? Place.StockTop : null;

    IEnumerable<int> PartnerSlots(Card card) => FreeSlots.Where(slot => PyramidRules.IsPair(card, slots[slot]));

    Card[] PileUnder(int top) => top == Place.StockTop ? stock : waste;
}
