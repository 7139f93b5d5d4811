/*
 * Builds the deals command, whose three actions all work on the checkout's assets folder.
 * Generating runs a DealGenerator for each variant, then chooses FreeCell's normal and hard lists
 * and writes them out as C# source. Verifying reads the FreeCell lists from the compiled
 * AppConfig, so changed source counts only once the tools are built again. Showing prints single
 * deals as JSON, and both it and verifying report trouble through exit code 1.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Quillmere.App;
using Quillmere.Deals;

namespace Quillmere.Tools;

static class DealsCommand
{
    public static Command Create()
    {
        Command generate = new("generate", "Rebuild the winnable deals and FreeCell's graded lists.");
        generate.SetAction(_ => Generate());
        Command verify = new("verify", "Solve every shipped deal and replay the solution under the rules.");
        verify.SetAction(_ => Verify());
        return new("deals", "Make, inspect and check the winnable deals.") { generate, CreateShow(), verify };
    }

    static Command CreateShow()
    {
        Argument<string> game = new("game") { Description = "klondike, spider or pyramid." };
        Argument<int> variant = new("variant")
        {
            Description = "Klondike: 1 or 3 (cards drawn). Spider: 1, 2 or 3 (one, two, four suits). "
                + "Pyramid: 2 or 3 (three, five runs).",
        };
        Argument<int[]> indices = new("index") { Description = "Counted from 0.", Arity = ArgumentArity.OneOrMore };
        Command show = new("show", "Print the host's deals with their winning moves, a line of JSON for each.")
        {
            game, variant, indices,
        };
        show.SetAction(parsed =>
        {
            ShippedDeals shipped = new(Repository.Assets);
            try
            {
                // Deals are printed as they are read, so when a later index throws
                // InvalidDataException, the lines before it are already out and the indices after
                // it are not tried.
                foreach (var index in parsed.GetRequiredValue(indices))
                    Print(shipped.Hosted(parsed.GetRequiredValue(game), parsed.GetValue(variant), index));
                return 0;
            }
            catch (InvalidDataException error)
            {
                Console.Error.WriteLine(error.Message);
                return 1;
            }
        });
        return show;
    }

    /// <summary>
    /// The serializer doesn't indent by default, which keeps each deal on one line; the moves
    /// become a single string with bars between them, not a JSON array.
    /// </summary>
    static void Print(Solution solution) =>
        Console.WriteLine(JsonSerializer.Serialize(new { deal = solution.Deal, moves = string.Join('|', solution.Moves) }));

    static void Generate()
    {
        var clock = Stopwatch.StartNew();
        // Lines wait here until the bars are done, because writing to the console while they are
        // being redrawn would garble both.
        List<string> report = [];
        ProgressBars.Show(bars =>
        {
            foreach (var variant in DealVariant.All)
            {
                var winRate = new DealGenerator(variant, Repository.Assets).Generate(bars.Add($"{variant}", variant.Count));
                report.Add($"{variant}: {variant.Count} deals; the solver won {winRate:P1} of the shuffles");
            }
            var normal = FreeCellList.Normal.Choose(bars.Add("freecell normal", FreeCellList.Normal.Count));
            var hard = FreeCellList.Hard.Choose(bars.Add("freecell hard", FreeCellList.Hard.Count));
            // The file is replaced whole, and only after both lists are chosen, so an exception
            // before this point leaves the source as it was.
            var source = Path.Combine(Repository.Root, "src", "game", "app", "AppConfig.FreeCellDeals.cs");
            File.WriteAllText(source, FreeCellList.SourceText(normal, hard));
        });
        report.ForEach(Console.WriteLine);
        Console.WriteLine($"Done in {clock.Elapsed.TotalSeconds:F0} s.");
    }

    static int Verify()
    {
        DealVerifier verifier = new(Repository.Assets);
        // Union drops repeats, so a deal that stands in two lists is checked and counted once:
        // lists of 1 2, 2 3 and 3 4 give four deals, not six.
        int[] freeCell = [.. AppConfig.EasyString.Union(AppConfig.NormalString).Union(AppConfig.HardString)];
        ProgressBars.Show(bars =>
        {
            foreach (var variant in DealVariant.All)
                verifier.Verify(variant, bars.Add($"{variant}", variant.Count));
            verifier.VerifyFreeCell(freeCell, bars.Add("freecell", freeCell.Length));
        });
        // Sorting makes the output independent of the order in which the faults were found.
        foreach (var fault in verifier.Faults.Order())
            Console.Error.WriteLine(fault);
        var total = DealVariant.All.Sum(variant => variant.Count) + freeCell.Length;
        Console.WriteLine($"Checked {total} deals and found {verifier.Faults.Count} faults.");
        return verifier.Faults.Count == 0 ? 0 : 1;
    }
}
