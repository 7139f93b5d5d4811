namespace Quillmere.Deals;

/// <summary>How hard a deal is: the fewest free cells that the solver won it with, and the positions that took.</summary>
public readonly record struct FreeCellGrade(int Number, int Cells, int Effort);

/// <summary>Solves, checks and grades FreeCell's numbered deals.</summary>
public static class FreeCellDeals
{
    const int SolvingBudget = 300_000, GradingBudget = 20_000;

    /// <summary>Null when the solver gives up.</summary>
    public static Solution? Solve(int number) => Solve(number, FreeCellPosition.AllCells, SolvingBudget);

    /// <summary>What is wrong with the moves, or null when they are all legal and win the deal.</summary>
    public static string? FindFault(int number, IEnumerable<string> moves) =>
        new FreeCellReplay(FreeCellNumbering.DealOrder(number)).FindFault(moves);

    /// <summary>Takes away one free cell after another until the solver gives up. Null when it does so with all four.</summary>
    public static FreeCellGrade? Grade(int number)
    {
        if (Solve(number) is not { } solution)
            return null;
        FreeCellGrade grade = new(number, FreeCellPosition.AllCells, solution.Effort);
        while (grade.Cells > 0 && Solve(number, grade.Cells - 1, GradingBudget) is { } tighter)
            grade = new(number, grade.Cells - 1, tighter.Effort);
        return grade;
    }

    static Solution? Solve(int number, int cells, int budget) =>
        Search<FreeCellPosition>.Solve($"{number}", new(FreeCellNumbering.DealOrder(number), cells), budget);
}
