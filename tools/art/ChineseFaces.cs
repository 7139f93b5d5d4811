using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Quillmere.Art.Themes;

namespace Quillmere.Art;

/// <summary>
/// Cuts the Chinese faces that ship beside Lato, Simplified and Traditional in a regular and a bold weight, down to the
/// characters that the game's own texts set, from the full collections of the family that the system's package installs.
/// A whole face would add some 20 MB to every copy of the game, and the cut adds under one.
/// </summary>
public static class ChineseFaces
{
    /// <summary>Where Debian's <c>fonts-noto-cjk</c> puts the collections, one to a weight.</summary>
    const string Collections = "/usr/share/fonts/opentype/noto";

    public const string Folder = "Fonts";

    /// <summary>The faces to cut, each by the family's name inside a collection and the file that it ships as.</summary>
    public static IReadOnlyList<(string Family, string Weight, string File)> Faces { get; } =
    [
        ("Noto Sans CJK SC", "Regular", "NotoSansSC-Regular.otf"),
        ("Noto Sans CJK SC", "Bold", "NotoSansSC-Bold.otf"),
        ("Noto Sans CJK TC", "Regular", "NotoSansTC-Regular.otf"),
        ("Noto Sans CJK TC", "Bold", "NotoSansTC-Bold.otf"),
    ];

    /// <summary>
    /// Punctuation written with Chinese, kept in the cut whether or not a text uses it yet, so that a player's own words
    /// and a host's names set their commas, brackets and quotes in the same face as the characters beside them.
    /// </summary>
    public const string Punctuation = "，。、；：！？（）《》〈〉【】「」『』“”‘’…—·～％＋－＝／　";

    public static void Build(Studio studio)
    {
        var characters = Characters(studio);
        var list = Path.GetTempFileName();
        try
        {
            File.WriteAllLines(list, characters.Select(code => code.ToString("X4", CultureInfo.InvariantCulture)));
            foreach (var (family, weight, file) in Faces)
                Cut(family, weight, list, studio.Asset(Path.Combine(Folder, file)));
        }
        finally
        {
            File.Delete(list);
        }
    }

    /// <summary>
    /// Every character beyond ASCII that the game's texts set: each language's tables, the names of the languages and of
    /// the built-in host's themes, and the punctuation written with Chinese. ASCII is always Lato's.
    /// </summary>
    public static SortedSet<int> Characters(Studio studio)
    {
        StringBuilder texts = new(Punctuation);
        foreach (var table in Directory.EnumerateFiles(studio.Asset("Localization"), "*.json", SearchOption.AllDirectories))
            AddStrings(File.ReadAllText(table), texts);
        AddStrings(File.ReadAllText(studio.Asset("LocalizationConfig.json")), texts);
        foreach (var name in Collection.Names)
            texts.Append(name);
        return [.. texts.ToString().EnumerateRunes().Where(rune => rune.Value > 0x7E).Select(rune => rune.Value)];
    }

    static void AddStrings(string json, StringBuilder texts)
    {
        using var document = JsonDocument.Parse(json);
        foreach (var member in document.RootElement.EnumerateObject())
            texts.Append(member.Value.GetString());
    }

    static void Cut(string family, string weight, string characterList, string output)
    {
        var collection = Path.Combine(Collections, $"NotoSansCJK-{weight}.ttc");
        var number = FaceNumber(collection, family);
        string[] arguments =
        [
            collection, $"--font-number={number}", $"--unicodes-file={characterList}", $"--output-file={output}",
            // The typesetter sets one character at a time from the character map, so the tables of substitutions and
            // positioning, and those of vertical writing, would never be read.
            "--layout-features=", "--drop-tables+=vhea,vmtx,VORG,BASE",
            // The copyright and the licence stay in the face, with its names.
            "--name-IDs=0,1,2,3,4,5,6,13,14", "--no-ignore-missing-unicodes",
        ];
        ProcessStartInfo start = new("pyftsubset", arguments) { RedirectStandardError = true };
        using var process = Process.Start(start)
            ?? throw new InvalidOperationException("pyftsubset, of Debian's fonttools, could not be started.");
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"pyftsubset could not cut {family} {weight}: {errors}");
        using var cut = SKTypeface.FromFile(output);
        if (cut?.FamilyName != family)
            throw new InvalidDataException($"The cut of {family} {weight} is not that face: {cut?.FamilyName}.");
    }

    /// <summary>The place of a family in a collection, which holds one face for each region.</summary>
    static int FaceNumber(string collection, string family)
    {
        if (!File.Exists(collection))
            throw new FileNotFoundException($"{collection} is missing: install Debian's fonts-noto-cjk.", collection);
        for (var number = 0; SKTypeface.FromFile(collection, number) is { } face; number++)
        {
            using (face)
            {
                if (face.FamilyName == family)
                    return number;
            }
        }
        throw new InvalidDataException($"{collection} holds no face of {family}.");
    }
}
