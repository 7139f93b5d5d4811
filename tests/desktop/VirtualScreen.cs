using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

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
    /// <param name="bareWindow">
    /// The title of a window that the window manager leaves undecorated at the screen's corner, where it lies without one,
    /// while it decorates and places every other window as usual.
    /// </param>
    public VirtualScreen(bool withWindowManager = false, string? bareWindow = null)
    {
        // With no pointer drawn on it, the screen holds only what the programs paint.
        var server = Launch(
            ["Xvfb", "-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-nolisten", "tcp", "-nocursor", "-fbdir", folder.Root],
            readsFirstLine: true);
        display = $":{server.StandardOutput.ReadLine() ?? throw new InvalidOperationException(server.StandardError.ReadToEnd())}";
        Drains.Add(server, new(server.StandardOutput.ReadToEndAsync(), server.StandardError.ReadToEndAsync()));
        if (withWindowManager || bareWindow is not null)
        {
            // A screen that fails to make ends its server: a test that never starts never disposes of it.
            try
            {
                StartWindowManager(bareWindow);
            }
            catch
            {
                Dispose();
                throw;
            }
        }
    }

    /// <summary>Starts openbox with the system's settings, and waits until it manages the screen.</summary>
    void StartWindowManager(string? bareWindow)
    {
        string[] options = [];
        if (bareWindow is not null)
        {
            const string Shipped = "/etc/xdg/openbox/rc.xml";
            var rule = $"""
                <applications>
                  <application title="{bareWindow}">
                    <decor>no</decor>
                    <position force="yes"><x>0</x><y>0</y></position>
                  </application>
                </applications>
                """;
            // An undecorated window keeps no border either.
            var settings = Regex.Replace(File.ReadAllText(Shipped), "<applications>.*</applications>", rule, RegexOptions.Singleline)
                .Replace("<keepBorder>yes</keepBorder>", "<keepBorder>no</keepBorder>", StringComparison.Ordinal);
            File.WriteAllText(folder["openbox.xml"], settings);
            options = ["--config-file", folder["openbox.xml"]];
        }
        // A window mapped before the window manager has taken the screen would miss its rules. On a loaded machine openbox
        // has now and then not taken the screen within a minute: it is started again, and what it said is kept for the
        // message should it never take it.
        var said = "";
        for (var attempt = 1; ; attempt++)
        {
            var manager = Start(["openbox", "--sm-disable", .. options]);
            var (managed, waited) = (false, Stopwatch.StartNew());
            for (; !managed && !manager.HasExited && waited.Elapsed < Patience / 3; Thread.Sleep(50))
                managed = Said("wmctrl", "-m").Contains("Openbox");
            if (managed)
                return;
            if (!manager.HasExited)
                manager.Kill();
            manager.WaitForExit();
            said += $"\n{attempt}: exit {manager.ExitCode}, {ErrorsOf(manager).Trim()}";
            Assert.True(attempt < 3, $"Waited in vain for the window manager:{said}");
        }
    }

    /// <summary>Opens a window of one colour over part of the screen, decorated by the window manager if there is one.</summary>
    /// <param name="colour">Such as "#FF00FF".</param>
    /// <returns>The covering program: killing it uncovers what lies beneath.</returns>
    public Process Cover(string colour, (int X, int Y, int Width, int Height) area)
    {
        var cover = Start("xlogo", "-bg", colour, "-fg", colour, "-geometry", $"{area.Width}x{area.Height}+{area.X}+{area.Y}");
        Await(() => FindWindow("xlogo"), "the covering window");
        return cover;
    }

    /// <summary>Closes a covering window and waits until it has gone from the screen.</summary>
    public void Uncover(Process cover)
    {
        cover.Kill();
        Await(() => !FindWindow("xlogo"), "the covering window to go");
    }

    /// <summary>The program's window; it changes when the program starts again.</summary>
    public string Window => WindowsCalled("Quillmere").FirstOrDefault() ?? throw new InvalidOperationException("There is no window.");

    public bool FindWindow(string title) => WindowsCalled(title).Length > 0;

    /// <summary>Waits for the program's window to open, or for the program to end before it does.</summary>
    public void AwaitWindow(Process program) => Await(() => program.HasExited || FindWindow("Quillmere"), "the window");

    /// <summary>Sizes and moves the program's window, and gives its place and size once it has that size.</summary>
    public string Place(int width, int height, int x, int y)
    {
        Input($"windowsize --sync {Window} {width} {height}");
        Input($"windowmove --sync {Window} {x} {y}");
        return AwaitGeometry($"{width}x{height}");
    }

    /// <summary>Waits for the program's window to have a size, and gives its place and size then.</summary>
    /// <param name="kept">What else to say when it never does.</param>
    public string AwaitGeometry(string size, Func<string>? kept = null)
    {
        var geometry = "";
        for (var waited = Stopwatch.StartNew(); !(geometry = Geometry()).EndsWith(size, StringComparison.Ordinal); Thread.Sleep(50))
            Assert.True(waited.Elapsed < Patience, $"Waited in vain for a window of {size}: it stands at {geometry}{kept?.Invoke()}.");
        return geometry;
    }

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
