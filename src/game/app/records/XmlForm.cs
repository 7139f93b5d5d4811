/*
 * Turns objects into indented XML text and back by walking the members that XmlShape lists for
 * each class. Write and Read are mirror images: WriteElement and ReadElement recurse through
 * nested objects, while Format and Parse handle single values. Reading shares one forward-only
 * reader among its methods, so each method must leave it just past the element it was given. A
 * class has to be registered through XmlShape.Of before either direction meets it, and Read does
 * so for its root type.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using System.Xml;

namespace Quillmere.App;

/// <summary>Objects as XML documents of their public members. The library's serialiser is too slow to start.</summary>
static class XmlForm
{
    const XmlDateTimeSerializationMode RoundTrip = XmlDateTimeSerializationMode.RoundtripKind;

    /// <summary>Writes an object of a class that has been named as a record, a document or a part.</summary>
    public static string Write(object root)
    {
        using MemoryStream buffer = new();
        // Closing the writer before the buffer is read flushes its last characters. The encoding
        // is made without a byte order mark, so none ends up in the string.
        using (var writer = XmlWriter.Create(buffer, new() { Encoding = new UTF8Encoding(), Indent = true, NewLineChars = "\n" }))
            WriteElement(writer, root.GetType().Name, root);
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    public static object Read([DynamicallyAccessedMembers(XmlShape.Needs)] Type type, string xml)
    {
        // Registers the class and the parts it declares; ReadElement looks shapes up by Named,
        // which throws for an unknown class.
        XmlShape.Of(type);
        XmlReaderSettings settings = new() { DtdProcessing = DtdProcessing.Prohibit };
        using var reader = XmlReader.Create(new StringReader(xml.TrimStart('\uFEFF')), settings);
        if (!reader.IsStartElement(type.Name))
            throw new XmlException($"The root element is not {type.Name}.");
        return ReadElement(reader, type);
    }

    /// <summary>
    /// Strings, numbers, booleans, dates and enums are scalars; an enum reports the type code of
    /// its underlying number.
    /// </summary>
    static bool IsScalar(Type type) => Type.GetTypeCode(type) != TypeCode.Object;

    static void WriteElement(XmlWriter writer, string name, object value)
    {
        writer.WriteStartElement(name);
        if (!IsScalar(value.GetType()))
        {
            foreach (var member in XmlShape.Named(value.GetType()).Members)
                WriteMember(writer, member, member.Get(value));
        }
        else if (Format(value) is { Length: > 0 } text)
        {
            writer.WriteString(text);
        }
        writer.WriteEndElement();
    }

    /// <summary>
    /// A null member writes nothing, so reading leaves whatever the constructor set, whereas an
    /// empty string writes an empty element. A list Days of 3 and 5 becomes two Days elements, or,
    /// when wrapped, one Days element holding two Int32 elements.
    /// </summary>
    static void WriteMember(XmlWriter writer, XmlMember member, object? value)
    {
        if (value is IList items)
        {
            if (member.IsWrapped)
                writer.WriteStartElement(member.Name);
            foreach (var item in items)
                WriteElement(writer, member.IsWrapped ? item.GetType().Name : member.Name, item);
            if (member.IsWrapped)
                writer.WriteEndElement();
        }
        else if (value is not null)
        {
            WriteElement(writer, member.Name, value);
        }
    }

    static string? Format(object value) => value switch
    {
        bool flag => XmlConvert.ToString(flag),
        DateTime time => XmlConvert.ToString(DateTime.SpecifyKind(time, DateTimeKind.Unspecified), RoundTrip),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// The enum arm must come first, since an enum's type code is that of its number and would
    /// otherwise match a later arm.
    /// </summary>
    static object Parse(Type type, string text) => Type.GetTypeCode(type) switch
    {
        _ when type.IsEnum => Enum.Parse(type, text),
        TypeCode.Boolean => XmlConvert.ToBoolean(text),
        TypeCode.DateTime => XmlConvert.ToDateTime(WithoutZone(text), RoundTrip),
        _ => Convert.ChangeType(text, type, CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// Times are kept as the clock showed them, with no zone: a challenge day saved at one side of the world is the
    /// same calendar day at the other. A zone written by an older save is dropped, which keeps its written date.
    /// </summary>
    static string WithoutZone(string text)
    {
        const int OffsetLength = 6;
        if (text.EndsWith('Z'))
            return text[..^1];
        // An offset such as +05:30 has its sign sixth from the end and its colon third. The colon
        // test spares a bare yyyy-MM-dd date, which also has a hyphen sixth from the end.
        var hasOffset = text.Length > OffsetLength && text[^3] == ':' && text[^OffsetLength] is '+' or '-';
        return hasOffset ? text[..^OffsetLength] : text;
    }

    static object ReadElement(XmlReader reader, Type type)
    {
        if (IsScalar(type))
            return Parse(type, reader.ReadElementContentAsString());

        var shape = XmlShape.Named(type);
        var result = shape.Create();
        var members = shape.Members;
        // Items are gathered until the element ends, because unwrapped ones may be scattered among
        // other members and an array needs its final length. A list with no element in the XML
        // gets no entry and keeps its initial content.
        Dictionary<(XmlMember, Type), List<object>> lists = [];
        foreach (var name in Children(reader))
        {
            if (Array.Find(members, member => member.Name == name) is not { } member)
                reader.Skip();
            else if (member.ItemType is not { } itemType)
                member.Set(result, ReadElement(reader, member.Type));
            else if (lists.TryGetValue((member, itemType), out var items))
                items.AddRange(ReadItems(reader, member, itemType));
            else
                lists[(member, itemType)] = ReadItems(reader, member, itemType);
        }
        foreach (var ((member, itemType), items) in lists)
            member.SetItems(result, items);
        return result;
    }

    static List<object> ReadItems(XmlReader reader, XmlMember member, Type itemType)
    {
        if (!member.IsWrapped)
            return [ReadElement(reader, itemType)];
        List<object> items = [];
        foreach (var name in Children(reader))
        {
            if (name == itemType.Name)
                items.Add(ReadElement(reader, itemType));
            else
                reader.Skip();
        }
        return items;
    }

    /// <summary>Stops at each child of the current element, which the caller reads or skips, and ends past the element.</summary>
    static IEnumerable<string> Children(XmlReader reader)
    {
        // This must be asked before the start tag is consumed. An empty element has no end tag, so
        // going on would consume the parent's.
        var isEmpty = reader.IsEmptyElement;
        reader.ReadStartElement();
        if (isEmpty)
            yield break;
        while (reader.MoveToContent() is not (XmlNodeType.EndElement or XmlNodeType.None))
        {
            if (reader.NodeType == XmlNodeType.Element)
                yield return reader.LocalName;
            else
                reader.Skip();
        }
        reader.ReadEndElement();
    }
}
