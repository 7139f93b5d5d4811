namespace Quillmere.App;

/// <summary>Binds the text node that it rides on to a key of a table. The node's own text is the fallback.</summary>
public sealed class LanguageText(string file = "", string key = "") : Behaviour
{
    bool alreadySet;

    public string File { get; private set; } = file;
    public string Key { get; private set; } = key;

    public string SetText(string file, string key, params object[] args)
    {
        var text = (Text)Node;
        (File, Key, alreadySet) = (file, key, true);
        return text.Value = LanguageService.Instance.GetFromFile(file, key, text.Value, args);
    }

    protected override void Start()
    {
        if (!alreadySet && File.Length > 0 && Key.Length > 0)
            SetText(File, Key);
    }
}
