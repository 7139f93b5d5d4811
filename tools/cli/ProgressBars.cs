using Spectre.Console;

namespace Quillmere.Tools;

/// <summary>A progress bar for each step of a long job.</summary>
sealed class ProgressBars(ProgressContext context)
{
    public static void Show(Action<ProgressBars> job) =>
        AnsiConsole.Progress()
            .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new ElapsedTimeColumn())
            .Start(context => job(new(context)));

    /// <summary>Adds a bar, and returns the action that advances it by one from any thread.</summary>
    public Action Add(string name, int steps)
    {
        var bar = context.AddTask(Markup.Escape(name), maxValue: steps);
        return () => bar.Increment(1);
    }
}
