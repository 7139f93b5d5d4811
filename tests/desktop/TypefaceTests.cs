using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Quillmere.Desktop;
using Quillmere.Tools;

namespace Quillmere.Tests;

public sealed class TypefaceTests
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    // A text that uses a character missing from the shipped faces would be drawn in whatever the player's system has,
    // or as boxes.
    [Theory]
    [InlineData(Languages.English, "English")]
    [InlineData(Languages.Simplified, "Chinese")]
    [InlineData(Languages.Traditional, "Traditional")]
    public void EveryShippedTextIsSetInTheGamesOwnFaces(string language, string tables)
    {
        var typesetter = Typesetter.For(language);
        var files = Directory.EnumerateFiles(Path.Combine(AssetFolder.Shipped.Root, "Localization", tables), "*.json")
            .Append(Path.Combine(AssetFolder.Shipped.Root, "content", "themes", "themes.json"));
        var missing = from file in files
                      from text in Strings(JsonDocument.Parse(File.ReadAllText(file)).RootElement)
                      from rune in text.EnumerateRunes()
                      from bold in new[] { false, true }
                      where !typesetter.SetsItself(rune, bold)
                      select rune;
        Assert.True(!missing.Any(), $"Run ./tool assets fonts: the faces lack {string.Concat(missing.Distinct())}.");
    }

    [Fact]
    public void SetsChinesePunctuationInTheChineseFacesLatinInLatoAndTheRestInTheSystemsFonts()
    {
        var (english, simplified) = (Typesetter.For(Languages.English), Typesetter.For(Languages.Simplified));
        // The Chinese faces set every mark a full square wide, and Lato far narrower.
        Assert.Equal(1, simplified.Measure("…", false), 0.01f);
        Assert.Equal(1, simplified.Measure("“", true), 0.01f);
        Assert.InRange(english.Measure("…", false), 0.5f, 0.9f);
        Assert.Equal(english.Measure("Vegas 25", true), simplified.Measure("Vegas 25", true));
        // A character that no shipped text uses, as in a host's theme name, is asked of the system's Chinese font, which
        // the scripts install.
        Assert.False(simplified.SetsItself(new('鑫'), false));
        Assert.Equal(1, simplified.Measure("鑫", false), 0.01f);
    }

    // The gallery draws with the faces of the language, and the system's fonts, which fontconfig lists, serve nothing
    // that the shipped texts use. The menu and its settings, with a bold title, and a banner that ends in an ellipsis, in both orientations.
    [Theory]
    [InlineData("Chinese", "menu")]
    [InlineData("Traditional", "menu")]
    [InlineData("Chinese", "klondike-finishing")]
    public void ChineseIsTheSamePixelsWithNoChineseFontOnTheSystem(string language, string screens)
    {
        using TempFolder folder = new();
        var withChinese = Shoot(folder, "noto", ["/usr/share/fonts/truetype/dejavu", "/usr/share/fonts/opentype/noto"]);
        var without = Shoot(folder, "dejavu", ["/usr/share/fonts/truetype/dejavu"]);
        Assert.NotEmpty(withChinese);
        Assert.Equal(withChinese.Keys.Order(), without.Keys.Order());
        foreach (var (name, picture) in withChinese)
            Assert.True(picture.AsSpan().SequenceEqual(without[name]), $"{name} differs with no Chinese font on the system.");

        Dictionary<string, byte[]> Shoot(TempFolder folder, string name, string[] fontFolders)
        {
            var configuration = folder[$"{name}.conf"];
            StringBuilder xml = new("<?xml version=\"1.0\"?><fontconfig>");
            foreach (var fonts in fontFolders)
                xml.Append($"<dir>{fonts}</dir>");
            xml.Append($"<cachedir>{folder[$"{name}-cache"]}</cachedir></fontconfig>");
            File.WriteAllText(configuration, xml.ToString());
            var pictures = folder[name];
            ProcessStartInfo start = new("dotnet",
                [ToolProgram, "screens", pictures, "--language", language, "--only", screens])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                Environment = { ["FONTCONFIG_FILE"] = configuration },
            };
            using var tool = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start.");
            var said = tool.StandardOutput.ReadToEndAsync();
            var errors = tool.StandardError.ReadToEnd();
            Assert.True(tool.WaitForExit(Patience), "The gallery took too long.");
            Assert.True(tool.ExitCode == 0, $"The gallery failed:\n{said.Result}{errors}");
            return Directory.EnumerateFiles(pictures, "*.png").ToDictionary(file => Path.GetFileName(file), File.ReadAllBytes);
        }
    }

    static string ToolProgram => Path.ChangeExtension(typeof(Repository).Assembly.Location, ".dll");

    static IEnumerable<string> Strings(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => [element.GetString()!],
        JsonValueKind.Object => element.EnumerateObject().SelectMany(member => Strings(member.Value)),
        JsonValueKind.Array => element.EnumerateArray().SelectMany(Strings),
        _ => [],
    };
}
