/*
 * Solves deals on several threads and gathers a line of text for each fault. Both public methods
 * add to one queue. Verify sends each deal through Check, which solves it, replays it and looks
 * for its text in a table kept for the object's lifetime, so a deal repeated under another variant
 * is found too.
 */
using System.Collections.Concurrent;

namespace Quillmere.Deals;

/// <summary>Solves shipped deals again, replays each solution under the rules, and gathers whatever is wrong.</summary>
public sealed class DealVerifier(string assetsFolder)
{
    readonly ShippedDeals shipped = new(assetsFolder);
    readonly ConcurrentQueue<string> faults = [];
    readonly ConcurrentDictionary<string, string> namesByDeal = [];

    public IReadOnlyCollection<string> Faults => faults;

    public void Verify(DealVariant variant, Action onChecked) =>
        Parallel.For(0, variant.Count, Cores.All, index =>
        {
            // Hosted deals come first: with 100 of them, index 99 is hosted and index 103 is
            // built-in deal 3.
            var builtIn = index - variant.HostedCount;
            if (builtIn < 0)
                Check($"{variant}, hosted deal {index}", variant, () => shipped.Hosted(variant, index));
            else
                Check($"{variant}, built-in deal {builtIn}", variant, () => shipped.BuiltIn(variant, builtIn));
            onChecked();
        });

    public void VerifyFreeCell(IEnumerable<int> numbers, Action onChecked) =>
        Parallel.ForEach(numbers, Cores.All, number =>
        {
            Note($"FreeCell deal {number}", FreeCellDeals.Solve(number) is { } solution
                ? FreeCellDeals.FindFault(number, solution.Moves)
                : "The solver can't win it.");
            onChecked();
        });

    void Check(string name, DealVariant variant, Func<Solution> solve)
    {
        // Caught here, a missing or unsolved deal becomes one fault and the loop goes on.
        try
        {
            var solution = solve();
            Note(name, variant.FindFault(solution.Deal, solution.Moves));
            // The first thread to add the text keeps its name there, so timing decides which of
            // two equal deals gets the fault.
            if (!namesByDeal.TryAdd(solution.Deal, name))
                Note(name, $"It is the same as {namesByDeal[solution.Deal]}.");
        }
        catch (InvalidDataException fault)
        {
            Note(name, fault.Message);
        }
    }

    void Note(string name, string? fault)
    {
        if (fault is not null)
            faults.Enqueue($"{name}: {fault}");
    }
}
