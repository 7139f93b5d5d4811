using Spectre.Console;

namespace Quillmere.Tools;

/// <summary>The bench's table: each figure beside the target that it is held to.</summary>
sealed class Report
{
    readonly Spectre.Console.Table table = new Spectre.Console.Table().AddColumns("measure", "measured", "target", "");
    int missed;

    /// <param name="factor">The target as a multiple of the reference, unless a limit is given.</param>
    public void Row(string measure, double measured, double reference, double factor, string unit, string of = "of the floor",
        double? limit = null, string? shown = null)
    {
        var most = limit ?? reference * factor;
        var target = limit is null ? $"≤ {factor:0.##} × {reference:F1} {unit} {of}" : $"≤ {most:0.##} {unit}";
        var met = measured <= most;
        missed += met ? 0 : 1;
        table.AddRow(Markup.Escape(measure), Markup.Escape(shown ?? $"{measured:F1} {unit}"), Markup.Escape(target),
            met ? "[green]met[/]" : "[red]missed[/]");
    }

    /// <summary>A figure that is given for what it shows, with no target.</summary>
    public void Note(string measure, string shown) => table.AddRow(Markup.Escape(measure), Markup.Escape(shown), "", "");

    /// <summary>The median and 99th percentile of a run's frames against the floor's.</summary>
    public void Frames(string measure, IReadOnlyDictionary<string, double> game, IReadOnlyDictionary<string, double> floor)
    {
        Row($"{measure}: frame, median", game["frame.median"], floor["frame.median"], 1.5, "ms");
        Row($"{measure}: frame, 99th percentile", game["frame.p99"], floor["frame.p99"], 1.5, "ms");
    }

    /// <summary>Takes a measure, and shows why it couldn't be taken instead of giving up on the others.</summary>
    public void Try(string measure, Action take)
    {
        try
        {
            take();
        }
        catch (InvalidOperationException exception)
        {
            missed++;
            table.AddRow(Markup.Escape(measure), "[red]failed[/]", Markup.Escape(exception.Message.Split('\n')[0]), "");
        }
    }

    public void Print(string machine)
    {
        AnsiConsole.Write(table);
        AnsiConsole.MarkupLine(Markup.Escape(machine));
        AnsiConsole.MarkupLine(missed == 0 ? "Every target was met." : $"{missed} targets were missed.");
    }
}
