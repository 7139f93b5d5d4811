/*
 * Turns the program's arguments into LaunchOptions and hands them to the caller's play action.
 * Invoke gathers the options, some made here and some in CommonOptions, and parses the arguments
 * against them. Values are checked during parsing, so play runs only when there are no errors.
 */
using System.CommandLine;

namespace Quillmere.Desktop;

public static class CommandLine
{
    /// <summary>Plays with the options given, unless they only ask for help or the version. Gives the exit code.</summary>
    public static int Invoke(string[] args, Action<LaunchOptions> play)
    {
        var dataDir = DataDir();
        var size = CommonOptions.Size();
        var language = CommonOptions.Language();
        var contentHost = Address("--content-host", "The web host of deals and themes, in place of the built-in one.");
        var timeSource = Address("--time-source", "The site whose Date header gives the network time.");
        Option<bool> offline = new("--offline") { Description = "Send no request anywhere." };
        RootCommand command = new("Klondike, FreeCell, Spider and Pyramid.")
        {
            dataDir, size, language, contentHost, timeSource, offline,
        };
        // An option left out arrives as null, or as false for --offline. Since play returns
        // nothing, a run that ends without an exception gives 0.
        command.SetAction(parsed => play(new()
        {
            DataDir = parsed.GetValue(dataDir),
            Size = parsed.GetValue(size),
            Language = parsed.GetValue(language),
            ContentHost = parsed.GetValue(contentHost),
            TimeSource = parsed.GetValue(timeSource),
            Offline = parsed.GetValue(offline),
        }));

        // Without a replacer, an argument that starts with @ stays plain text instead of naming a
        // file of further arguments.
        var result = command.Parse(args, new() { ResponseFileTokenReplacer = null });
        // Only the first error is reported, and it's thrown before any action runs. With the
        // default handler off, an exception from play reaches Invoke's caller instead of being
        // printed and turned into an exit code.
        return result.Errors is [var error, ..]
            ? throw new LaunchException($"{error.Message} See --help.")
            : result.Invoke(new() { EnableDefaultExceptionHandler = false });
    }

    /// <summary>
    /// A value that starts with two dashes is refused, so that a mistyped option after --data-dir,
    /// such as --ofline, isn't taken for a folder's name.
    /// </summary>
    static Option<string?> DataDir() => CommonOptions.Checked(
        "--data-dir", "DIR", "The folder of saved games and settings.",
        "a folder", text => string.IsNullOrWhiteSpace(text) || text.StartsWith("--") ? null : text);

    static Option<string?> Address(string name, string description) => CommonOptions.Checked(
        name, "URL", description, "an http or https address", text => Network.IsWebAddress(text) ? text : null);
}
