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

    /// <summary>The places of all free cards, in the order in which a partner is looked for.</summary>
    IEnumerable<int> FreePlaces =>
        FreeSlots.Concat(new[] { Place.WasteTop, Place.StockTop }.Where(top => PileUnder(top).Length > 0));

    public bool IsFree(int place) => FreePlaces.Contains(place);

    /// <summary>The place of the free card that tap-to-move pairs a card with.</summary>
    public int? AutoFindOtherCard(Card card) => PartnersAmong(FreePlaces, card).FirstOrNull();

    /// <summary>Every king and pair; failing those a draw; failing that a redeal, if the next pass offers something.</summary>
    public List<UserHintObj> Hints()
    {
        List<UserHintObj> hints = [];
        foreach (var hint in FreePlaces.SelectMany(RemovalsFrom))
        {
            if (!hints.Exists(listed => listed.SameObj(hint.From, hint.To)))
                hints.Add(hint);
        }
        if (hints.Count == 0 && stock.Length > 0)
            hints.Add(Move(Place.StockTop, Place.Draw));
        else if (hints.Count == 0 && redealsLeft > 0 && CheckOpenList())
            hints.Add(Move(Place.StockTop, Place.Redeal));
        return hints;
    }

    static UserHintObj Move(int from, int to) => new(from, to, StartHint: to == Place.Alone ? 1 : -1);

    IEnumerable<UserHintObj> RemovalsFrom(int place)
    {
        var card = CardAt(place);
        IEnumerable<int> partners = place switch
        {
            _ when PyramidRules.IsKing(card) => [Place.Alone],
            Place.StockTop => PartnersAmong(FreePlaces, card),
            Place.WasteTop => PartnersAmong(FreeSlots, card),
            _ => PartnersAmong(FreeSlots, card).Take(1),
        };
        return partners.Select(partner => Move(place, partner));
    }

    /// <summary>Whether the waste holds a king, a partner for a free card, or neighbours that would meet as a pair.</summary>
    bool CheckOpenList() =>
        waste.Any(card => PyramidRules.IsKing(card) || PartnersAmong(FreeSlots, card).Any())
        || waste.Zip(waste.Skip(1), PyramidRules.IsPair).Contains(true);

    IEnumerable<int> PartnersAmong(IEnumerable<int> places, Card card) =>
        places.Where(place => PyramidRules.IsPair(card, CardAt(place)));

    Card CardAt(int place) => Place.IsSlot(place) ? slots[place] : PileUnder(place)[^1];

    Card[] PileUnder(int top) => top == Place.StockTop ? stock : waste;
}
