using System.Text;

namespace Quillmere.Content;

/// <summary>A downloaded configuration, which is trusted only once it says that it is valid.</summary>
public interface IContentConfig
{
    bool IsValid();
}

/// <summary>A configuration as it lies on the host and in the cache: XML with its characters in reverse order.</summary>
public static class ConfigText
{
    public static byte[] Pack(string xml) => Encoding.UTF8.GetBytes(Reversed(xml));

    /// <summary>The XML again, less the byte-order mark or final line break that an editor may have added.</summary>
    public static string GetUnPackConfig(byte[] bytes) => Reversed(Encoding.UTF8.GetString(bytes).Trim('\uFEFF', '\r', '\n'));

    static string Reversed(string text) => string.Concat(text.EnumerateRunes().Reverse());
}
