/*
 * Finds the checkout by walking up from the program's own folder to the first one that holds
 * Quillmere.slnx. The search runs once, in a static initializer, so its failure reaches callers
 * wrapped in a TypeInitializationException.
 */
namespace Quillmere.Tools;

/// <summary>The checkout that the tools were built in.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot();

    public static string Assets => Path.Combine(Root, "assets");

    static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Quillmere.slnx")))
                return folder.FullName;
        }
        throw new InvalidOperationException("The tools run only from inside the repository.");
    }
}
