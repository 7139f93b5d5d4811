/*
 * Fills a Deployment from a JSON file by reflection. Read loads the text, Parse sets the property
 * that each member names on a fresh Deployment, and Checked tests the addresses that result. Both
 * report bad content as a JsonException, which Read turns, like a failed read, into a
 * LaunchException that starts with the path. A new setting therefore needs only a writable public
 * property that takes a string or a string array.
 */
using System.Reflection;
using System.Text.Json;

namespace Quillmere.Desktop;

/// <summary>
/// Reads the <see cref="Deployment"/> from settings.json; whatever that leaves out keeps its default.
/// By hand, because the serialiser takes longer to warm up than the game takes to show its menu.
/// </summary>
public static class SettingsFile
{
    const BindingFlags AnyCase = BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase;

    public static string Shipped => Path.Combine(AppContext.BaseDirectory, "settings.json");

    public static Deployment Read(string path)
    {
        try
        {
            // A missing file is no error: it gives the defaults, which skip the address check.
            return File.Exists(path) ? Checked(Parse(File.ReadAllText(path))) : new();
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"{path}: {exception.Message}");
        }
    }

    static Deployment Parse(string json)
    {
        // Comments are allowed in the file; by default the parser would refuse them.
        using var document = JsonDocument.Parse(json, new() { CommentHandling = JsonCommentHandling.Skip });
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException("The settings must be one JSON object.");
        Deployment settings = new();
        foreach (var member in document.RootElement.EnumerateObject())
        {
            // Case doesn't matter, so "contenthost" sets ContentHost. An unknown name stops the
            // launch, since skipping it would leave a misspelt setting at its default without a
            // word.
            var property = typeof(Deployment).GetProperty(member.Name, AnyCase) is { CanWrite: true } found
                ? found
                : throw new JsonException($"There is no setting \"{member.Name}\".");
            // A property of any type but string is given a string[], so it must be able to hold
            // one.
            property.SetValue(settings, property.PropertyType == typeof(string) ? TextOf(member.Value, member) : ListOf(member));
        }
        return settings;
    }

    static string TextOf(JsonElement value, JsonProperty member) => value.ValueKind == JsonValueKind.String
        ? value.ToString()
        : throw new JsonException($"\"{member.Name}\" takes text in quotes.");

    static string[] ListOf(JsonProperty member) => member.Value.ValueKind == JsonValueKind.Array
        ? [.. member.Value.EnumerateArray().Select(item => TextOf(item, member))]
        : throw new JsonException($"\"{member.Name}\" takes a list.");

    static Deployment Checked(Deployment settings)
    {
        // An empty host passes unchecked, but an empty time source is tested like any other
        // address. The hosts that were left out are checked too, with their defaults.
        string[] hosts = [settings.ContentHost, settings.PageHost];
        var addresses = hosts.Where(host => host != "").Concat(settings.TimeSources);
        return addresses.FirstOrDefault(address => !Network.IsWebAddress(address)) is { } bad
            ? throw new JsonException($"\"{bad}\" is not an http or https address.")
            : settings;
    }
}
