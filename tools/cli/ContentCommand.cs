/*
 * Builds the content command, whose export action has a BuiltInHost over the checkout's assets
 * write its files into the given folder and prints the count that Export returns. An I/O or access
 * failure becomes a message on standard error and exit code 1, while other exceptions pass
 * through.
 */
using System.CommandLine;
using Quillmere.Desktop;

namespace Quillmere.Tools;

static class ContentCommand
{
    public static Command Create()
    {
        Argument<DirectoryInfo> folder = new("dir") { Description = "The folder to write into; it is made when missing." };
        Command export = new("export", "Write the built-in host's content as a static tree for any web server.") { folder };
        export.SetAction(parsed => Export(parsed.GetRequiredValue(folder).FullName));
        return new("content", "Work with what the content host serves.") { export };
    }

    static int Export(string folder)
    {
        try
        {
            var count = new BuiltInHost(Repository.Assets).Export(folder);
            Console.WriteLine($"Wrote {count} files to {folder}.");
            return 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }
}
