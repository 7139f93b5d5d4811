/*
 * Makes random damage at three depths: raw bytes, lines of XML, and single values inside the text.
 * Content unpacks bytes that start with '>' three times in four, so that the damage gets past the
 * packing, and otherwise falls back to Bytes. Values does the like for stored preferences, going
 * through decryption where a value allows it. Both paths meet in Xml, which leaves single edits to
 * Lines, Tokens and Replace. The choices draw on the one Random passed in, so adding or reordering
 * draws changes what a given seed damages.
 */
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Quillmere.App;
using Quillmere.Content;
using Quillmere.Platform;

namespace Quillmere.Tools;

/// <summary>Damages files, records and downloads the way that bad disks, bad hosts and curious players do.</summary>
sealed partial class Mangler(Random random)
{
    /// <summary>
    /// Each entry must parse as an int, since Values passes them to int.Parse.
    /// </summary>
    static readonly string[] Numbers = ["-2147483648", "-3", "-2", "-1", "0", "1", "2", "3", "7", "11", "13", "28", "99", "2147483647"];

    /// <summary>
    /// Put into XML unescaped: "&amp;amp;" reads back as an ampersand, while U+0001 is not legal in
    /// XML 1.0.
    /// </summary>
    static readonly string[] Oddities =
    [
        "", "x", "NaN", "1e39", "true", "9223372036854775807", "0001-01-01T00:00:00", "9999-12-31T23:59:59",
        "9999-12-31T23:59:59-12:00", "|", "&amp;", "../x", "{0}", "\u0001", "\U0001F0A1",
    ];

    [GeneratedRegex(@"-?\d+|[Tt]rue|[Ff]alse|Spade|Heart|Club|Diamond")]
    private static partial Regex Token { get; }

    /// <summary>
    /// Matches only non-empty text on one line right before a closing tag, so an element once
    /// emptied is not picked again.
    /// </summary>
    [GeneratedRegex("(?<=>)[^<\n]+(?=</)")]
    private static partial Regex ElementText { get; }

    /// <summary>Damages a download or a cached file, inside its packing when it is a configuration.</summary>
    public byte[] Content(byte[] bytes) =>
        bytes is [(byte)'>', ..] && random.Next(4) > 0 ? ConfigText.Pack(Xml(ConfigText.GetUnPackConfig(bytes))) : Bytes(bytes);

    public byte[] Bytes(byte[] bytes)
    {
        var (at, noise) = (random.Next(bytes.Length + 1), new byte[random.Next(1, 9)]);
        random.NextBytes(noise);
        // With 10 bytes, at 8 and 5 bytes of noise, the cases give 8 bytes, 15 with the noise
        // inserted, 13 with it written over the end, and 10 with the last two zeroed.
        return random.Next(5) switch
        {
            0 => bytes[..at],
            1 => [.. bytes[..at], .. noise, .. bytes[at..]],
            2 => [.. bytes[..at], .. noise, .. bytes.Skip(at + noise.Length)],
            3 => [.. bytes[..at], .. new byte[bytes.Length - at]],
            _ => Encoding.UTF8.GetBytes(random.Pick(["", "null", "[]", "{}", "<html>Sorry</html>", "{\"GlobalSetting\":\"\\ud800\"}"])),
        };
    }

    /// <summary>Damages some of the stored values of a run that has not read them yet.</summary>
    public void Values(Run run)
    {
        // A missing store counts as an empty object. Names come from this parsed copy, so setting
        // preferences in the loop does not disturb the enumeration.
        using var store = JsonDocument.Parse(run.Host.Files.Read(Preferences.FileName) ?? [.. "{}"u8]);
        foreach (var key in store.RootElement.EnumerateObject().Select(member => member.Name).Where(_ => random.Next(2) == 0))
        {
            var value = run.Preferences.GetString(key);
            if (random.Next(12) == 0 || value == "")
                run.Preferences.SetInt(key, int.Parse(random.Pick(Numbers)));
            else if (random.Next(12) > 0 && Deciphered(value) is { } xml)
                run.Preferences.SetString(key, Security.Encrypt(Xml(xml)));
            else
                run.Preferences.SetString(key, Tokens(value));
        }
        run.Preferences.Flush();
    }

    /// <summary>
    /// Null tells Values to damage the value as plain text; other kinds of exception pass through.
    /// </summary>
    static string? Deciphered(string value)
    {
        try
        {
            return Security.Decrypt(value);
        }
        catch (Exception exception) when (exception is FormatException or ArgumentException
            or System.Security.Cryptography.CryptographicException)
        {
            return null;
        }
    }

    string Xml(string xml)
    {
        // One to three edits, each working on the result of the one before.
        for (var edits = random.Next(1, 4); edits > 0; edits--)
        {
            xml = random.Next(10) switch
            {
                0 => Lines(xml),
                1 => Replace(ElementText, xml, _ => random.Pick(Oddities)),
                _ => Replace(ElementText, xml, Tokens, preferLong: random.Next(2) == 0),
            };
        }
        return xml;
    }

    string Lines(string xml)
    {
        List<string> lines = [.. xml.Split('\n')];
        // Split gives at least one line, so both draws have a range. A copied line lands before an
        // existing one, never last.
        if (random.Next(2) == 0)
            lines.RemoveAt(random.Next(lines.Count));
        else
            lines.Insert(random.Next(lines.Count), random.Pick(lines));
        return string.Join('\n', lines);
    }

    /// <summary>Changes a value for another of its kind, or a separator for another, so that the text still parses.</summary>
    string Tokens(string text) => random.Next(4) == 0 ? Swapped(text) : Replace(Token, text, token => token switch
    {
        "true" => "false",
        "false" => "true",
        "True" => "False",
        "False" => "True",
        _ => char.IsLetter(token[0]) ? "Club" : random.Pick(Numbers),
    });

    string Swapped(string text)
    {
        var items = text.Split('|');
        // Both draws may be equal, and are when there is no separator, which leaves the text as it
        // was. Draws 0 and 2 turn "3|7|Club" into "Club|7|3".
        var (one, other) = (random.Next(items.Length), random.Next(items.Length));
        (items[one], items[other]) = (items[other], items[one]);
        return string.Join('|', items);
    }

    /// <summary>
    /// Changes one match only, and returns the text as it is when nothing matches. With preferLong
    /// the pick is among the three longest, so that long values are hit more often than their
    /// number would allow.
    /// </summary>
    string Replace(Regex pattern, string text, Func<string, string> change, bool preferLong = false)
    {
        if (pattern.Matches(text).OrderByDescending(match => match.Length).Take(preferLong ? 3 : int.MaxValue).ToList() is not [_, ..] matches)
            return text;
        var match = random.Pick(matches);
        return text[..match.Index] + change(match.Value) + text[(match.Index + match.Length)..];
    }
}
