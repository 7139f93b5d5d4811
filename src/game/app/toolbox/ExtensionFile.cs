using System.Globalization;
using System.Text;

namespace Quillmere.App;

/// <summary>Small conveniences for nodes, colours, dates and texts.</summary>
public static class ExtensionFile
{
    public static readonly DateTime BaseTime = new(1970, 1, 1);

    public static void SetGameObjectActive(this Node? node, bool active) => node?.Active = active;

    public static Node AddGo(this Node parent, string name) => parent.Add(new Node { Name = name });

    /// <summary>Adopts a node at the parent's origin and at full size; it keeps its rotation.</summary>
    public static Node AddGo(this Node parent, Node child, string name)
    {
        parent.Add(child.Named(name));
        (child.Position, child.Scale) = (Vector2.Zero, Vector2.One);
        return child;
    }

    public static void TransformToOne(this Node node) => node.ResetTransform();

    /// <summary>The colour of six hexadecimal digits.</summary>
    public static Color ParseColor(string txt, float alpha = 1f) =>
        Color.Hex(int.Parse(txt, NumberStyles.HexNumber, CultureInfo.InvariantCulture)).WithAlpha(alpha);

    public static DateTime GetFirstDayofMonth(this DateTime date) => new(date.Year, date.Month, 1);

    public static double ToUnixTimestamp(this DateTime date) => (date - BaseTime).TotalSeconds;

    public static Vector2 Vector2Multiply(Vector2 a, Vector2 b) => a * b;

    public static List<string> ToListInt(string src, char split) => [.. TextFields.Items(src, split)];

    public static string ListIntToString(IEnumerable<string> items, string split) =>
        string.Concat(items.Select(item => item + split)) is { Length: > 0 } text ? text[..^1] : "";

    /// <summary>Appends a line to a file of the data folder, creating it when it is missing.</summary>
    public static void CreateFile(string path, string name, string info)
    {
        var (files, file) = (Run.Current.Host.Files, Path.Join(path, name));
        files.Write(file, [.. files.Read(file) ?? [], .. Encoding.UTF8.GetBytes(info + '\n')]);
    }
}
