using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Xml;

namespace Quillmere.App;

/// <summary>
/// A class as it is written in XML: how to make one and its members in order. A class is known once it has been named
/// with all that reading it needs, so that a trimmed program keeps its members; the classes that it holds are named
/// with <see cref="XmlPartAttribute"/>.
/// </summary>
sealed class XmlShape
{
    public const DynamicallyAccessedMemberTypes Needs = DynamicallyAccessedMemberTypes.PublicParameterlessConstructor
        | DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.PublicProperties;

    static readonly ConcurrentDictionary<Type, XmlShape> Known = new();

    [DynamicallyAccessedMembers(Needs)]
    readonly Type type;

    XmlShape([DynamicallyAccessedMembers(Needs)] Type type)
    {
        this.type = type;
        Members = XmlMember.Of(type);
    }

    public XmlMember[] Members { get; }

    /// <summary>The shape of a class, and of the parts that it declares.</summary>
    public static XmlShape Of([DynamicallyAccessedMembers(Needs)] Type type)
    {
        if (Known.TryGetValue(type, out var known))
            return known;
        XmlShape shape = new(type);
        Known[type] = shape;
        foreach (var part in type.GetCustomAttributes<XmlPartAttribute>())
            Of(part.Type);
        return shape;
    }

    /// <summary>The shape of a class that has been named before, as a record, a document or a part.</summary>
    public static XmlShape Named(Type type) => Known.TryGetValue(type, out var known)
        ? known
        : throw new XmlException($"{type.Name} is not declared as a part of any record.");

    public object Create() => Activator.CreateInstance(type) ?? throw new XmlException($"A {type.Name} cannot be made.");
}

/// <summary>Declares a class that a record or document holds, in a list or as a member.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class XmlPartAttribute([DynamicallyAccessedMembers(XmlShape.Needs)] Type type) : Attribute
{
    [DynamicallyAccessedMembers(XmlShape.Needs)]
    public Type Type { get; } = type;
}
