using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Xml;
using System.Xml.Serialization;

namespace Quillmere.App;

/// <summary>A public field or read-write property as it appears in XML.</summary>
sealed record XmlMember(MemberInfo Info, Type Type, Func<object, object?> Get, Action<object, object?> Set)
{
    const DynamicallyAccessedMemberTypes Members =
        DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.PublicProperties;

    const BindingFlags Declared = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    public string Name => Info.Name;

    /// <summary>What an array or list holds; null for any other member.</summary>
    public Type? ItemType { get; } =
        Type.IsAssignableTo(typeof(IList)) ? Type.GetElementType() ?? Type.GenericTypeArguments[0] : null;

    /// <summary>The items are named after their class, inside one element; otherwise each is named after the member.</summary>
    public bool IsWrapped { get; } = Info.IsDefined(typeof(XmlArrayAttribute));

    /// <summary>The base class's members first; within a class its fields, then its properties, each as declared.</summary>
    public static XmlMember[] Of([DynamicallyAccessedMembers(Members)] Type? type) =>
        type is null ? [] : [.. Of(type.BaseType), .. DeclaredBy(type)];

    /// <summary>An array is made anew; a list is filled in place, so a list member starts out as an empty list.</summary>
    public void SetItems(object owner, List<object> items)
    {
        if (Type.IsArray)
        {
            var array = Array.CreateInstanceFromArrayType(Type, items.Count);
            ((ICollection)items).CopyTo(array, 0);
            Set(owner, array);
            return;
        }
        var list = Get(owner) as IList ?? throw new XmlException($"{Name} starts out with no list to fill.");
        list.Clear();
        foreach (var item in items)
            list.Add(item);
    }

    // Members go in the order they are declared, so that every run writes a record alike. The runtime's reflection may
    // list them otherwise once single members have been looked up, so they are put in the order of their metadata;
    // compiled to native code, where there is none, reflection keeps the declared order. An abstract property takes
    // its place where it is overridden.
    static IEnumerable<XmlMember> DeclaredBy([DynamicallyAccessedMembers(Members)] Type type)
    {
        var fields =
            from field in type.GetFields(Declared)
            where !field.IsInitOnly
            orderby DeclarationOrder(field)
            select new XmlMember(field, field.FieldType, field.GetValue, field.SetValue);
        var properties =
            from property in type.GetProperties(Declared)
            where property is { GetMethod.IsPublic: true, SetMethod: { IsPublic: true, IsAbstract: false } }
            orderby DeclarationOrder(property)
            select new XmlMember(property, property.PropertyType, property.GetValue, property.SetValue);
        return fields.Concat(properties).Where(member => !member.Info.IsDefined(typeof(XmlIgnoreAttribute)));
    }

    static int DeclarationOrder(MemberInfo member) => member.HasMetadataToken() ? member.MetadataToken : 0;
}
