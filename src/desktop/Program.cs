/*
 * Plays frames until the run asks to quit, turning launch and SDL failures into one error line and
 * exit code 1.
 */
using Quillmere.Desktop;

try
{
    return CommandLine.Invoke(args, Play);
}
catch (Exception exception) when (exception is LaunchException or SdlException)
{
    Console.Error.WriteLine($"quillmere: {exception.Message.ReplaceLineEndings(" ")}");
    return 1;
}

static void Play(LaunchOptions options)
{
    using DesktopGame game = new(options);
    // Run is read afresh for each frame, since RunFrame may replace it.
    while (!game.Run.QuitRequested)
    {
        game.RunFrame();
        game.KeepPlacement();
    }
}
