using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quillmere.Tests;

/// <summary>An X server of its own, whose pixels can be read, for running the real program.</summary>
sealed class VirtualScreen : IDisposable
{
    const int Width = 1280, Height = 720;

    static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    /// <summary>What the programs started on a screen write, by program.</summary>
    static readonly ConditionalWeakTable<Process, Drain> Drains = [];

    sealed record Drain(Task<string> Output, Task<string> Errors);

    readonly TempFolder folder = new();
    readonly List<Process> started = [];
    readonly string display = "";

    /// <param name="withWindowManager">Whether a window manager places, decorates, maximises and fills the screen with windows.</param>
    public VirtualScreen(bool withWindowManager = false)
    {
        // With no pointer drawn on it, the screen holds only what the programs paint.
        var server = Launch(
            ["Xvfb", "-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-nolisten", "tcp", "-nocursor", "-fbdir", folder.Root],
            readsFirstLine: true);
        display = $":{server.StandardOutput.ReadLine() ?? throw new InvalidOperationException(server.StandardError.ReadToEnd())}";
        Drains.Add(server, new(server.StandardOutput.ReadToEndAsync(), server.StandardError.ReadToEndAsync()));
        if (withWindowManager)
            Start("openbox", "--sm-disable");
    }

    /// <summary>The program's window; it changes when the program starts again.</summary>
    public string Window => WindowsCalled("Quillmere").FirstOrDefault() ?? throw new InvalidOperationException("There is no window.");

    public bool FindWindow(string title) => WindowsCalled(title).Length > 0;

    /// <summary>The window's place and size, as "x,y WxH".</summary>
    public string Geometry()
    {
        var said = Said("xdotool", "getwindowgeometry", Window);
        var lines = said.Split('\n', StringSplitOptions.TrimEntries);
        string Field(string name) => lines.First(line => line.StartsWith(name, StringComparison.Ordinal))[name.Length..].Split(' ')[0];
        return $"{Field("Position: ")} {Field("Geometry: ")}";
    }

    /// <summary>Runs a program against the screen, which must succeed.</summary>
    public void Command(params string[] command) => Assert.Equal((0, ""), Outcome(Start(command)));

    public static Vector2 Size => new(Width, Height);

    /// <summary>The screen's pixels, row by row, which Xvfb keeps at the end of a file.</summary>
    public int[] Pixels =>
        [.. MemoryMarshal.Cast<byte, int>(File.ReadAllBytes(folder["Xvfb_screen0"]).AsSpan(^(Width * Height * sizeof(int))..))];

    public static void Await(Func<bool> condition, string what)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(50))
            Assert.True(waited.Elapsed < Patience, $"Waited in vain for {what}.");
    }

    /// <summary>Waits for a program to end, and gives its exit code and what it wrote to standard error.</summary>
    public static (int ExitCode, string Errors) Outcome(Process process)
    {
        Assert.True(process.WaitForExit(Patience), "The program did not end.");
        return (process.ExitCode, ErrorsOf(process));
    }

    /// <summary>What a program wrote to standard error, once it has ended.</summary>
    public static string ErrorsOf(Process process) =>
        Drains.TryGetValue(process, out var drain) ? drain.Errors.Result : process.StandardError.ReadToEnd();

    public Process Start(params string[] command) => Launch(command, readsFirstLine: false);

    /// <param name="readsFirstLine">The caller reads the program's first line itself, and sees to its output after it.</param>
    Process Launch(string[] command, bool readsFirstLine)
    {
        ProcessStartInfo start = new(command[0], command[1..]) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        start.Environment["XDG_RUNTIME_DIR"] = folder.Root;
        start.Environment.Remove("WAYLAND_DISPLAY");
        var process = Process.Start(start) ?? throw new InvalidOperationException($"{command[0]} did not start.");
        // Read as it comes: a program whose pipe fills while nobody reads it stops, the X server, the window manager or
        // the game alike.
        if (!readsFirstLine)
            Drains.Add(process, new(process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync()));
        started.Add(process);
        return process;
    }

    /// <summary>Works the pointer and the keyboard, in xdotool's words.</summary>
    public void Input(string acts) => Outcome(Start(["xdotool", .. acts.Split(' ')]));

    string[] WindowsCalled(string title) =>
        Said("xdotool", "search", "--onlyvisible", "--name", title).Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Runs a program against the screen, and gives what it wrote to standard output.</summary>
    public string Said(params string[] command)
    {
        var process = Start(command);
        Outcome(process);
        return Drains.TryGetValue(process, out var drain) ? drain.Output.Result : "";
    }

    public void Terminate(Process process) => Outcome(Start("sh", "-c", $"kill -TERM {process.Id}"));

    public void Dispose()
    {
        foreach (var program in started.Skip(1).ToList())
            program.Kill();
        // Asked rather than killed, so that the server removes its socket.
        Terminate(started[0]);
        Outcome(started[0]);
        started.ForEach(process => process.Dispose());
        folder.Dispose();
    }
}
