namespace Quillmere.Deals;

/// <summary>Tries a variant's seeds in order, and writes the first that the solver wins into an assets folder.</summary>
public sealed class DealGenerator(DealVariant variant, string assetsFolder)
{
    // Each variant has a range of seeds to itself, so that no two share a deal.
    const uint SeedsPerVariant = 10_000_000;
    const int SmallestBatch = 8;

    readonly record struct Win(uint Seed, int Redeals, int Hardness);

    uint FirstSeed => (uint)DealVariant.All.TakeWhile(other => other != variant).Count() * SeedsPerVariant;

    /// <summary>Returns the share of the shuffles that the solver won.</summary>
    public double Generate(Action onWin)
    {
        var wins = FindWins(variant.Count, onWin);
        var winRate = wins.Count / (wins[^1].Seed - FirstSeed + 1.0);

        for (var index = 0; index < variant.BuiltInCount; index++)
        {
            var win = variant.GuideIndices.Contains(index) ? wins.MinBy(other => (other.Redeals, other.Hardness)) : wins[0];
            wins.Remove(win);
            File.WriteAllText(InItsFolder(variant.BuiltInFile(assetsFolder, index)), variant.Series.DealText(win.Seed));
        }

        using BinaryWriter seeds = new(File.Create(InItsFolder(variant.Series.SeedFile(assetsFolder))));
        foreach (var win in wins)
            seeds.Write(win.Seed);
        return winRate;
    }

    static string InItsFolder(string file)
    {
        new FileInfo(file).Directory?.Create();
        return file;
    }

    List<Win> FindWins(int wanted, Action onWin)
    {
        List<Win> wins = [];
        for (var nextSeed = FirstSeed; wins.Count < wanted;)
        {
            var batch = new Win?[Math.Max(wanted - wins.Count, SmallestBatch)];
            Parallel.For(0, batch.Length, Cores.All, offset =>
            {
                var seed = nextSeed + (uint)offset;
                if (variant.Solve(variant.Series.DealText(seed)) is not { } solution)
                    return;
                batch[offset] = new(seed, solution.Redeals, variant.Hardness(solution));
                onWin();
            });
            wins.AddRange(batch.OfType<Win>());
            nextSeed += (uint)batch.Length;
        }
        return wins[..wanted];
    }
}
