/*
 * Creates a fresh temporary directory on construction and deletes it with its contents on
 * disposal.
 */
namespace Quillmere.Tests;

sealed class TempFolder : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("quillmere-").FullName;

    public string this[string path] => Path.Combine(Root, path);

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
