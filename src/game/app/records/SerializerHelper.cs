using System.Diagnostics.CodeAnalysis;
using System.IO.Compression;
using System.Text;

namespace Quillmere.App;

/// <summary>
/// Records and downloaded configurations to and from XML; a failure is logged, never raised.
/// Lists are flat unless marked <c>[XmlArray]</c>, and members marked <c>[XmlIgnore]</c> are left out. The classes that a
/// document holds are declared on it with <see cref="XmlPartAttribute"/>.
/// </summary>
public static class SerializerHelper
{
    const DynamicallyAccessedMemberTypes Needs = XmlShape.Needs;

    /// <summary>The empty string when the object cannot be written.</summary>
    public static string Serialize<[DynamicallyAccessedMembers(Needs)] T>(T o) where T : notnull =>
        TryWrite(o, () => Write(o)) ?? "";

    public static object? Deserialize([DynamicallyAccessedMembers(Needs)] Type t, string xml) =>
        TryRead(t, () => XmlForm.Read(t, xml));

    public static T? Deserialize<[DynamicallyAccessedMembers(Needs)] T>(string xml) where T : class =>
        (T?)Deserialize(typeof(T), xml);

    public static bool XmlSerialize<[DynamicallyAccessedMembers(Needs)] T>(T o, string path) where T : notnull =>
        WriteFile(o, path, bytes => bytes);

    public static object? XmlDeserialize([DynamicallyAccessedMembers(Needs)] Type t, string path) =>
        ReadFile(t, path, bytes => bytes);

    /// <summary>The binary form is the XML, compressed: plain data that names no type and so can run no code.</summary>
    public static bool BinarySerialize<[DynamicallyAccessedMembers(Needs)] T>(T o, string path) where T : notnull =>
        WriteFile(o, path, Compress);

    public static object? BinaryDeserialize([DynamicallyAccessedMembers(Needs)] Type t, string path) =>
        ReadFile(t, path, Expand);

    /// <summary>The class that the caller names is known from then on, and the object's own must be known too.</summary>
    static string Write<[DynamicallyAccessedMembers(Needs)] T>(T o) where T : notnull
    {
        XmlShape.Of(typeof(T));
        return XmlForm.Write(o);
    }

    static bool WriteFile<[DynamicallyAccessedMembers(Needs)] T>(T o, string path, Func<byte[], byte[]> pack)
        where T : notnull => TryWrite(o, () =>
    {
        Run.Current.Host.Files.Write(path, pack(Encoding.UTF8.GetBytes(Write(o))));
        return true;
    });

    static object? ReadFile([DynamicallyAccessedMembers(Needs)] Type t, string path, Func<byte[], byte[]> unpack) => TryRead(t, () =>
        Run.Current.Host.Files.Read(path) is { } bytes ? XmlForm.Read(t, Encoding.UTF8.GetString(unpack(bytes))) : null);

    static byte[] Compress(byte[] bytes)
    {
        using MemoryStream packed = new();
        using (GZipStream stream = new(packed, CompressionMode.Compress))
            stream.Write(bytes);
        return packed.ToArray();
    }

    static byte[] Expand(byte[] packed)
    {
        using MemoryStream bytes = new();
        using GZipStream stream = new(new MemoryStream(packed), CompressionMode.Decompress);
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }

    static T? TryWrite<T>(object o, Func<T> write) => Try("Serialize {0} found error {1}", o, write);

    static object? TryRead(Type t, Func<object?> read) => Try("Deserialize {0} found error {1}", t, read);

    static T? Try<T>(string complaint, object subject, Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception exception)
        {
            Debugger.Error(complaint, subject, exception.Message);
            return default;
        }
    }
}
