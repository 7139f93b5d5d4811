using System.Text.Json;

namespace Quillmere.Content;

// A built-in entry's pictures and texts are the game's own; every other entry's come from the promotion bundle.
public sealed partial class MoreGameManager
{
    Dictionary<string, string> textDictionary = [];

    /// <summary>An icon that the bundle lacks has it downloaded again, a few times at most.</summary>
    public Sprite? GetMoreGameItemIconSprite(MoreGameItem item)
    {
        if (item.IsBuiltIn)
            return ResourceLoadHelper.GetSpriteByName("Moregame", item.Icon);
        var icon = LoadedBundle?.GetSprite(item.Icon);
        if (icon is null && LoadedBundle is not null)
            RetryBundle();
        return icon;
    }

    public Sprite? GetMoreGameItemAdSprite(MoreGameItem item) =>
        item.IsBuiltIn ? Run.LoadSprite($"Textures/RecommendGame/{item.DescIcon}") : LoadedBundle?.GetSprite(item.DescIcon);

    public string GetMoreGameItemNameText(MoreGameItem item) => TextOf(item, "");

    public string GetMoreGameItemShortNameText(MoreGameItem item) => TextOf(item, "Short");

    public string GetMoreGameItemDescText(MoreGameItem item) => TextOf(item, "Desc");

    string TextOf(MoreGameItem item, string suffix)
    {
        if (item.IsBuiltIn)
            return LanguageService.Instance.GetFromFile("UI", item.Name + suffix, item.Name);
        return textDictionary.ContainsKey(item.Name)
            ? textDictionary.GetValueOrDefault(item.Name + suffix, item.Name)
            : item.Name;
    }

    void ReadJsonText()
    {
        if (LoadedBundle?.GetText(LanguageService.Instance.Language.Name) is not { } json)
            return;
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement is { ValueKind: not JsonValueKind.Null } members)
                textDictionary = members.EnumerateObject().ToDictionary(member => member.Name, member => member.Value.ToString());
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            // The apps then go by their key names.
        }
    }
}
