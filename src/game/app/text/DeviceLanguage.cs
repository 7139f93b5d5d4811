namespace Quillmere.App;

public static class DeviceLanguage
{
    /// <summary>The device's language, as the localisation folders name it.</summary>
    public static string Language => Run.Current.Host.Device.SystemLanguage switch
    {
        "ChineseSimplified" => "Chinese",
        "ChineseTraditional" => "Traditional",
        var name => name,
    };
}
