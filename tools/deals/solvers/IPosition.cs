namespace Quillmere.Deals;

/// <summary>A move between two piles, in the game's own pile codes, made after turning the stock so many times.</summary>
readonly record struct Move(int From, int To, int Count = 1, int Turns = 0);

/// <summary>A game's table as the search sees it: a value, with the face-down cards known.</summary>
interface IPosition
{
    bool IsWon { get; }

    /// <summary>How often the stock has been dealt or redealt. The search finishes with one stage before the next.</summary>
    int Stage { get; }

    /// <summary>Lower is more promising.</summary>
    int Estimate();

    ulong Hash();

    /// <summary>Adds the moves worth trying, which may be fewer than the legal ones.</summary>
    void ListMoves(List<Move> moves);

    /// <summary>Makes the move and whatever the game does by itself after it.</summary>
    void Play(Move move, Transcript? transcript);
}
