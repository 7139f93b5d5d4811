namespace Quillmere.App;

public static class Texts
{
    /// <summary>A text of the "UI" table in the player's language.</summary>
    public static string UI(string key, params object[] args) => LanguageService.Instance.GetFromFile("UI", key, "", args);
}
