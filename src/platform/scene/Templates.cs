using System.Reflection;

namespace Quillmere.Platform;

/// <summary>Registers a node class, whose constructor builds its tree, under a scene name or a "Prefabs/…" path.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}

/// <summary>The templates of some assemblies, by path.</summary>
public sealed class Templates(params Assembly[] assemblies)
{
    readonly Dictionary<string, Type> types = (
        from type in assemblies.SelectMany(assembly => assembly.GetExportedTypes())
        let template = type.GetCustomAttribute<TemplateAttribute>()
        where template is not null
        select (template.Path, type)).ToDictionary();

    internal Node? Build(string path) => types.TryGetValue(path, out var type) ? (Node?)Activator.CreateInstance(type) : null;
}
