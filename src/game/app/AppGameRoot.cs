namespace Quillmere.App;

/// <summary>The root of the game: it starts everything, and saves when the window is left or closed.</summary>
public sealed class AppGameRoot : Node
{
    public static Templates Templates { get; } = new(typeof(AppGameRoot).Assembly);

    public static bool AmazonPlatform => false;

    /// <summary>Starts the game in a run that already keeps its <see cref="Deployment"/> and outside services.</summary>
    public static void Launch(Run run)
    {
        run.Root.Add(run.Keep(new AppGameRoot { IsPersistent = true }));
        run.LoadScene("Menu");
    }
}
