using System.Runtime.InteropServices;

namespace Quillmere.Platform;

/// <summary>A picture of the window as commands, back to front.</summary>
public sealed class DrawList
{
    readonly List<DrawCommand> commands = [];

    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(commands);

    public void Clear() => commands.Clear();

    public void Add(in DrawCommand command) => commands.Add(command);
}
