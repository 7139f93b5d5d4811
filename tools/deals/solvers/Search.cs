namespace Quillmere.Deals;

/// <summary>
/// Best-first search, a stage at a time. It is bounded by a count of positions and breaks ties for the newer one,
/// so it finds the same line on every machine.
/// </summary>
sealed class Search<TPosition> where TPosition : struct, IPosition
{
    const int NoParent = -1;

    // One for each thread: growing the tables afresh for every deal costs more than most searches.
    [ThreadStatic] static Search<TPosition>? ofThisThread;

    readonly List<(TPosition Position, Step Step)> examined = [];
    readonly HashSet<ulong> seen = [];
    readonly List<Move> moves = [];
    PriorityQueue<Step, long> thisStage = new();
    PriorityQueue<Step, long> nextStage = new();

    readonly record struct Step(int Parent, Move Move);

    /// <summary>Looks for a win, examining at most <paramref name="budget"/> positions in each stage.</summary>
    public static Solution? Solve(string deal, TPosition start, int budget)
    {
        var search = ofThisThread ??= new();
        if (search.FindWin(start, budget) is not { } win)
            return null;

        Transcript transcript = new();
        foreach (var move in search.LineTo(win))
            start.Play(move, transcript);
        return transcript.ToSolution(deal, search.examined.Count);
    }

    Step? FindWin(TPosition start, int budget)
    {
        examined.Clear();
        seen.Clear();
        thisStage.Clear();
        nextStage.Clear();
        seen.Add(start.Hash());

        var win = Examine(start, new(NoParent, default));
        while (win is null && thisStage.Count + nextStage.Count > 0)
        {
            for (var left = budget; win is null && left > 0 && thisStage.TryDequeue(out var step, out _); left--)
            {
                var position = examined[step.Parent].Position;
                position.Play(step.Move, null);
                win = Examine(position, step);
            }
            thisStage.Clear();
            (thisStage, nextStage) = (nextStage, thisStage);
        }
        return win;
    }

    /// <summary>Queues the moves that lead somewhere new, and returns the one that wins if there is one.</summary>
    Step? Examine(TPosition position, Step reachedBy)
    {
        examined.Add((position, reachedBy));
        moves.Clear();
        position.ListMoves(moves);
        foreach (var move in moves)
        {
            Step step = new(examined.Count - 1, move);
            var next = position;
            next.Play(move, null);
            if (next.IsWon)
                return step;
            if (seen.Add(next.Hash()))
                (next.Stage == position.Stage ? thisStage : nextStage).Enqueue(step, ((long)next.Estimate() << 32) - seen.Count);
        }
        return null;
    }

    Stack<Move> LineTo(Step last)
    {
        Stack<Move> line = [];
        for (var step = last; step.Parent != NoParent; step = examined[step.Parent].Step)
            line.Push(step.Move);
        return line;
    }
}
