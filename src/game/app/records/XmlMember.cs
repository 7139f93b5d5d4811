using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Xml.Serialization;

namespace Quillmere.App;

/// <summary>A public field or read-write property as it appears in XML.</summary>
sealed record XmlMember(MemberInfo Info, Type Type, Func<object, object?> Get, Action<object, object?> Set)
{
    const BindingFlags Declared = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, XmlMember[]> Known = new();

    public string Name => Info.Name;

    /// <summary>What an array or list holds; null for any other member.</summary>
    public Type? ItemType { get; } =
        Type.IsAssignableTo(typeof(IList)) ? Type.GetElementType() ?? Type.GenericTypeArguments[0] : null;

    /// <summary>The items are named after their class, inside one element; otherwise each is named after the member.</summary>
    public bool IsWrapped { get; } = Info.IsDefined(typeof(XmlArrayAttribute));

    /// <summary>The base class's members first; within a class its fields, then its properties, each as declared.</summary>
    public static XmlMember[] Of(Type? type) =>
        type is null ? [] : Known.GetOrAdd(type, static type => [.. Of(type.BaseType), .. DeclaredBy(type)]);

    public void SetItems(object owner, Type itemType, List<object> items)
    {
        var array = Array.CreateInstance(itemType, items.Count);
        ((ICollection)items).CopyTo(array, 0);
        Set(owner, Type.IsArray ? array : Activator.CreateInstance(Type, [array]));
    }

    // An abstract property takes its place where it is overridden.
    static IEnumerable<XmlMember> DeclaredBy(Type type)
    {
        var fields =
            from field in type.GetFields(Declared)
            where !field.IsInitOnly
            orderby field.MetadataToken
            select new XmlMember(field, field.FieldType, field.GetValue, field.SetValue);
        var properties =
            from property in type.GetProperties(Declared)
            where property is { GetMethod.IsPublic: true, SetMethod: { IsPublic: true, IsAbstract: false } }
            orderby property.MetadataToken
            select new XmlMember(property, property.PropertyType, property.GetValue, property.SetValue);
        return fields.Concat(properties).Where(member => !member.Info.IsDefined(typeof(XmlIgnoreAttribute)));
    }
}
