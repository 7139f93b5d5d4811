using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quillmere.Deals;

/// <summary>A pile held by value in 32 bytes, deepest card first.</summary>
struct Pile
{
    public const int Capacity = 30;

    Slots cards;
    byte count;
    byte hidden;

    [InlineArray(Capacity)]
    struct Slots
    {
        Card first;
    }

    public readonly int Count => count;

    /// <summary>How many of the deepest cards lie face down.</summary>
    public readonly int Hidden => hidden;

    public readonly Card Top => count > 0 ? cards[count - 1] : default;

    public readonly Card this[int index] => cards[index];

    public static ulong Mix(ulong hash, ulong word)
    {
        var high = Math.BigMul(hash ^ word ^ 0x9E3779B97F4A7C15, 0xBF58476D1CE4E5B9, out var low);
        return high ^ low;
    }

    /// <summary>A hash that ignores which column is which.</summary>
    public static ulong HashInAnyOrder(ReadOnlySpan<Pile> piles)
    {
        ulong sum = 0;
        foreach (ref readonly var pile in piles)
            sum += pile.Hash();
        return sum;
    }

    public static int FirstEmpty(ReadOnlySpan<Pile> piles)
    {
        for (var index = 0; index < piles.Length; index++)
        {
            if (piles[index].count == 0)
                return index;
        }
        return -1;
    }

    public void Push(Card card) => cards[count++] = card;

    public Card Pop() => RemoveAt(count - 1);

    public Card RemoveAt(int index)
    {
        var card = cards[index];
        for (count--; index < count; index++)
            cards[index] = cards[index + 1];
        cards[count] = default;
        return card;
    }

    public void MoveTop(int length, ref Pile target)
    {
        for (var index = count - length; index < count; index++)
        {
            target.Push(cards[index]);
            cards[index] = default;
        }
        count -= (byte)length;
    }

    public void HideAllButTop() => hidden = (byte)(count - 1);

    /// <summary>Turns the top card up, and tells whether it was face down.</summary>
    public bool TurnUp()
    {
        if (count == 0 || hidden < count)
            return false;
        hidden--;
        return true;
    }

    /// <summary>How many cards lie over a lower one, and so must move before that one can be collected.</summary>
    public readonly int Blockers()
    {
        int blockers = 0, lowest = Card.King;
        for (var index = 0; index < count; index++)
        {
            blockers += cards[index].Number > lowest ? 1 : 0;
            lowest = Math.Min(lowest, cards[index].Number);
        }
        return blockers;
    }

    public readonly ulong Hash()
    {
        ulong hash = 0;
        foreach (var word in MemoryMarshal.Cast<Pile, ulong>(new ReadOnlySpan<Pile>(in this)))
            hash = Mix(hash, word);
        return hash;
    }
}
