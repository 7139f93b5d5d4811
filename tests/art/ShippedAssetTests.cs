/*
 * Checks the shipped texts and pictures in two ways. The text tests read the localization tables
 * straight from the asset folder, through Texts, and compare or search their entries. The others
 * open screens and games with the driver, which itself fails when an asset is missing, so they
 * need few assertions or none.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Quillmere.App;
using Quillmere.Desktop;
using Quillmere.Driver;
using Quillmere.Tools;
using Quillmere.UI;

namespace Quillmere.Tests;

public partial class ShippedAssetTests
{
    /// <summary>Each table of each Chinese language.</summary>
    public static TheoryData<string, string> ChineseTables =>
        new() { { "Chinese", "UI" }, { "Chinese", "Help" }, { "Traditional", "UI" }, { "Traditional", "Help" } };

    [Theory, MemberData(nameof(ChineseTables))]
    public void EveryLanguageHasTheSameKeysAndArguments(string language, string table) =>
        Assert.Equal(Signatures("English", table), Signatures(language, table));

    [Theory, MemberData(nameof(ChineseTables))]
    public void ChineseTextsUseChinesePunctuation(string language, string table)
    {
        // Keeps the keys rather than the texts, so that a failed assertion names the entries to
        // correct.
        var latin = Texts(language, table).Where(entry => LatinPunctuation().IsMatch(entry.Value)).Select(entry => entry.Key);
        Assert.Empty(latin);
    }

    [Fact]
    public void EveryEnglishApostropheIsCurly()
    {
        var straight = from table in (string[])["UI", "Help"]
                       from entry in Texts("English", table)
                       where entry.Value.Contains('\'')
                       select entry.Key;
        Assert.Empty(straight);
    }

    // The driver fails on any sprite, sound or text that is asked for and missing, and on any frame whose picture
    // differs from a whole painting of it. A small window keeps the second painting of each frame cheap.
    [Fact]
    public void EveryScreenOfTheGalleryHasItsPicturesAndTextsAndPaintsTrue()
    {
        var differences = Directory.CreateTempSubdirectory("quillmere-").FullName;
        DriverOptions options = new() { Size = new(640, 360), CheckPicturesIn = differences };
        Screen.All.AsParallel().ForAll(screen => screen.Pose(options).Dispose());
        // Reached only if no pose threw, so after a failure whatever was put in the folder is
        // still there to look at.
        Directory.Delete(differences, recursive: true);
    }

    [Fact]
    public void EveryLookHasItsPictures()
    {
        using var game = GameDriver.Dealt(GameType.Solitaire);
        var settings = GlobalSetting.Instance;
        // The loop counts card backs, and the faces and backgrounds wrap round by remainder: with
        // 5 backs and 3 faces, the faces go 0, 1, 2, 0, 1. Every face and background gets its turn
        // only while there are no more of them than backs.
        for (var choice = 0; choice < GlobalSetting.CardBackCount; choice++)
        {
            settings.CardBack = choice;
            settings.CardFace = choice % GlobalSetting.CardFaceCount;
            settings.Background = choice % GlobalSetting.BackgroundCount;
            game.Page.RefreshCardFace();
            game.Page.RefreshCardBack();
            // Even choices are laid out in portrait and odd ones in landscape, so the loop passes
            // through both shapes without showing each look twice.
            game.Resize(choice % 2 == 0 ? DriverOptions.Portrait : DriverOptions.Landscape);
        }
    }

    [Theory, MemberData(nameof(EveryGame.Types), MemberType = typeof(EveryGame))]
    public void EveryGameHasAllItsRulesPages(GameType type)
    {
        using var game = GameDriver.Open(type);
        game.Click("Settings");
        game.Click("How to play");
        game.Wait(1);
        // Turns pages until the button can no longer be clicked, so the test needn't know how many
        // pages a game has.
        while (game.CanClick("right"))
            game.Click("right");
        game.Click("OK");
        game.Wait(1.1f);
        Assert.False(game.Shows<RulesPanel>());
    }

    /// <summary>
    /// Sorted by key, because the tables are compared as sequences and their files may list the
    /// keys in different orders.
    /// </summary>
    static SortedDictionary<string, string> Texts(string language, string table) =>
        JsonSerializer.Deserialize<SortedDictionary<string, string>>(AssetFolder.Shipped.LoadText($"Localization/{language}/{table}")!)!;

    /// <summary>
    /// Reduces an entry to its key, its distinct arguments in order and a mark if its text is
    /// empty, so "{1} of {0}, {1}" under the key K becomes K({0}{1}). A translation may therefore
    /// reorder or repeat arguments, but may not add or drop one, nor be empty where the English
    /// isn't.
    /// </summary>
    static IEnumerable<string> Signatures(string language, string table) =>
        from entry in Texts(language, table)
        let arguments = Argument().Matches(entry.Value).Select(match => match.Value).Distinct().Order()
        select $"{entry.Key}({string.Concat(arguments)}){(entry.Value.Length == 0 ? " is empty" : "")}";

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Argument();

    /// <summary>A Latin comma, stop or other mark beside a Chinese character, or a Latin comma anywhere.</summary>
    [GeneratedRegex(@",|\p{IsCJKUnifiedIdeographs}[.;:!?]|[.;:!?]\p{IsCJKUnifiedIdeographs}")]
    private static partial Regex LatinPunctuation();
}
