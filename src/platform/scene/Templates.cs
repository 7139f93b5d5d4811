using System.Reflection;

namespace Quillmere.Platform;

/// <summary>Registers a node class, whose constructor builds its tree, under a scene name or a "Prefabs/…" path.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}

/// <summary>
/// Templates by path. Each is listed by its class, which says its path, so that a program compiled ahead of time
/// keeps every template without looking through its assemblies.
/// </summary>
public sealed class Templates
{
    readonly Dictionary<string, Func<Node>> builders = [];

    public IEnumerable<string> Paths => builders.Keys;

    /// <summary>Adds a class marked with <see cref="TemplateAttribute"/>.</summary>
    public Templates Add<T>() where T : Node, new() => Add(PathOf(typeof(T)), static () => new T());

    public Templates Add(string path, Func<Node> build)
    {
        builders.Add(path, build);
        return this;
    }

    public static string PathOf(Type type) => type.GetCustomAttribute<TemplateAttribute>()?.Path
        ?? throw new ArgumentException($"{type.Name} is not marked as a template.");

    internal Node? Build(string path) => builders.TryGetValue(path, out var build) ? build() : null;
}
