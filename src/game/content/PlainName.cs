using System.Text.RegularExpressions;

namespace Quillmere.Content;

/// <summary>Tells the downloaded names that are safe as one step of a path, on every system, from those that aren't.</summary>
static partial class PlainName
{
    public static bool Is(string name) => Shape.IsMatch(name) && !WindowsDevice.IsMatch(name);

    [GeneratedRegex(@"^[\w-]([\w .-]{0,78}[\w-])?\z")]
    private static partial Regex Shape { get; }

    [GeneratedRegex(@"^(CON|PRN|AUX|NUL|COM\d|LPT\d) *(\.|\z)", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex WindowsDevice { get; }
}
