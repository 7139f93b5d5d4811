using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillmere.Desktop;

/// <summary>
/// Where the window was and how it was shown when the program last closed. It is the program's own, apart from the
/// game's preferences: it must be read before the game starts, and nothing in the game has a say in it.
/// </summary>
/// <param name="Place">The top left corner of the window's normal size, on the desktop.</param>
/// <param name="Size">The normal size, which a maximised or full-screen window returns to.</param>
public readonly record struct WindowPlacement(Vector2 Place, Vector2 Size, bool IsMaximised, bool IsFullScreen)
{
    public const string FileName = "window.json";

    /// <summary>What was stored; null when there is nothing usable, so the window opens as on a first run.</summary>
    public static WindowPlacement? Read(IFiles files)
    {
        try
        {
            return files.Read(FileName) is { } bytes && JsonSerializer.Deserialize(bytes, PlacementJson.Default.Stored) is { } stored
                && stored is { Width: >= CommonOptions.MinSide, Height: >= CommonOptions.MinSide }
                ? new(new(stored.X, stored.Y), new(stored.Width, stored.Height), stored.Maximised, stored.FullScreen)
                : null;
        }
        catch (Exception exception) when (exception is IOException or JsonException)
        {
            return null;
        }
    }

    /// <summary>A window that can't be placed next time opens as on a first run, so a failure here costs little.</summary>
    public void Write(IFiles files, ILog log)
    {
        Stored stored = new((int)Place.X, (int)Place.Y, (int)Size.X, (int)Size.Y, IsMaximised, IsFullScreen);
        try
        {
            files.Write(FileName, JsonSerializer.SerializeToUtf8Bytes(stored, PlacementJson.Default.Stored));
        }
        catch (IOException exception)
        {
            log.Write(LogLevel.Warn, $"Could not keep the window's place: {exception.Message}");
        }
    }

    internal sealed record Stored(int X, int Y, int Width, int Height, bool Maximised, bool FullScreen);
}

[JsonSerializable(typeof(WindowPlacement.Stored))]
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, WriteIndented = true)]
sealed partial class PlacementJson : JsonSerializerContext;
