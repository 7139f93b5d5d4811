namespace Quillmere.App;

/// <summary>Finds sprites and sounds by the short names that the game uses. The host loads each once, when first asked.</summary>
public static class ResourceLoadHelper
{
    const string SoundFolder = "Sounds";

    public static IReadOnlyDictionary<string, string> SpritePath { get; } = new Dictionary<string, string>
    {
        ["GameScreen"] = "Textures/GameScreen/GamePage_Solitaire",
        ["Menu"] = "Textures/Menu",
        ["StandardCard"] = "Textures/GameScreen/StandCard",
        ["Moregame"] = "Textures/Moregame",
        ["DailyChallenge"] = "Textures/DailyChallenge",
        ["GameOver"] = "Textures/GameOver",
        ["QuitScreen"] = "Textures/QuitScreen",
        ["Setting"] = "Textures/Setting",
        ["Rules"] = "Textures/Rules",
        ["Ui"] = "Textures/Ui",
    };

    /// <summary>The resource path of every sound clip, by name.</summary>
    public static IReadOnlyDictionary<string, string> AudioClips => Run.Current.Get(static () => new SoundIndex()).Paths;

    public static Sprite? GetSpriteByName(string? directoryName, string? name) =>
        !string.IsNullOrEmpty(name) && SpritePath.TryGetValue(directoryName ?? "", out var folder)
            ? Run.Current.LoadSprite($"{folder}/{name}")
            : null;

    /// <summary>A sprite of the card table.</summary>
    public static Sprite? GameScreen(string name) => GetSpriteByName("GameScreen", name);

    public static Sprite? DailyChallenge(string name) => GetSpriteByName("DailyChallenge", name);

    sealed class SoundIndex
    {
        public Dictionary<string, string> Paths { get; } =
            Run.Current.Host.Assets.List(SoundFolder).ToDictionary(name => name, name => $"{SoundFolder}/{name}");
    }
}
