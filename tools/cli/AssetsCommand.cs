/*
 * Builds the assets command, which regenerates groups of pictures and sounds through one studio
 * rooted at the repository.
 */
using System.CommandLine;
using Quillmere.Art;

namespace Quillmere.Tools;

static class AssetsCommand
{
    public static Command Create()
    {
        Argument<string[]> groups = new("group") { Description = "The groups to rebuild; all of them when none is named." };
        groups.AcceptOnlyFromAmong([.. Catalogue.Groups.Keys]);
        Command command = new("assets", "Rebuild the generated pictures and sounds.") { groups };
        command.SetAction(parsed =>
        {
            Studio studio = new(Repository.Root);
            // With no group named, the catalogue's own keys are used; any named one has passed the
            // parser's check against them, so the lookup succeeds.
            foreach (var name in parsed.GetValue(groups) is { Length: > 0 } named ? named : [.. Catalogue.Groups.Keys])
            {
                Console.WriteLine(name);
                Catalogue.Groups[name](studio);
            }
        });
        return command;
    }
}
