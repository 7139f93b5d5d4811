namespace Quillmere.Deals;

/// <summary>A deal and a way to win it.</summary>
/// <param name="Deal">The deal text; for FreeCell, the deal number.</param>
/// <param name="Moves">The text of every undo record that the game holds at the win, oldest first.</param>
/// <param name="PlayerMoves">
/// The same without the moves that the game makes by itself: auto-complete, FreeCell's quick play, Spider's collections.
/// </param>
/// <param name="Redeals">How often the waste goes back into the stock.</param>
/// <param name="Effort">How many positions the solver examined.</param>
public sealed record Solution(
    string Deal, IReadOnlyList<string> Moves, IReadOnlyList<string> PlayerMoves, int Redeals, int Effort);
