/*
 * Pins down how records are stored and how they survive damage, so that a change to the format
 * shows up here. Saving turns a record into XML through SerializerHelper, enciphers it with
 * Security and puts it into the preferences under the name of its type. StoredXml goes that way
 * back, and RestartWith plants XML and launches again. An Instance is loaded once in a run, so a
 * planted value counts only before its first use or after a restart.
 */
using System.Xml.Linq;
using System.Xml.Serialization;
using Quillmere.App;
using Quillmere.Games.FreeCell;
using Quillmere.Games.Klondike;
using Quillmere.Games.Pyramid;
using Quillmere.Games.Spider;

namespace Quillmere.Tests;

public class RecordPipelineTests : RecordTest
{
    /// <summary>
    /// Stored by all four games ahead of their own members. The space at the end lets each case
    /// append its names.
    /// </summary>
    const string GameMembers = "CardsForRestartString WinningDeal WinningDealNumber GameIsContinue GameIsRestart GameStatus "
        + "GameStep GameScore GameTime StartCalcTime IsDaily DailyTime CardOptionsStringList StepActionListString ";

    /// <summary>
    /// Starts with a space, as it follows a list of names.
    /// </summary>
    const string Maps = " DayDailyChallengeInfo MonthDailyChallengeInfo";

    /// <summary>
    /// Name is declared first but Id is written first, since fields go before properties. The
    /// expected XML below depends on it.
    /// </summary>
    public sealed class Item
    {
        public string? Name { get; set; }
        public int Id;
    }

    [XmlPart(typeof(Item))]
    public sealed class Catalogue
    {
        /// <summary>
        /// The attribute puts the items inside one Wrapped element. Flags has none, so each of its
        /// values becomes a Flags element of its own.
        /// </summary>
        [XmlArray] public List<Item> Wrapped = [];
        public bool[] Flags = [];
        public DateTime When;
        public GameState State;
    }

    [Fact]
    public void TheCipherIsAesWithItsKeyInsideTheText()
    {
        // Enciphered by OpenSSL, with "0123456789abcdef" as key and vector.
        Assert.Equal("<a>é</a>", Security.Decrypt("Jfwpw30G0123456789abcdef9LoJ3rF8mHFuxA=="));
        // One padded block of 16 bytes is 24 characters of Base64, and the 16 characters of the
        // key make 40.
        Assert.Equal(40, Security.Encrypt("").Length);
        // Each call takes a new key, so equal texts differ once enciphered.
        Assert.NotEqual(Security.Encrypt("same"), Security.Encrypt("same"));
        // Lengths 0 to 49 pass the block borders at 16, 32 and 48, where the padding adds a whole
        // block.
        foreach (var plain in Enumerable.Range(0, 50).Select(length => new string('x', length)))
            Assert.Equal(plain, Security.Decrypt(Security.Encrypt(plain)));
    }

    [Fact]
    public void XmlIsWrittenInItsExactFormAndReadBack()
    {
        // The three items tell apart a filled, an empty and a null Name: the empty one leaves an
        // empty element, the null one leaves none. The time carries no zone although its kind is
        // UTC, and the state is written by name.
        const string Xml = """
            <?xml version="1.0" encoding="utf-8"?>
            <Catalogue>
              <Wrapped>
                <Item>
                  <Id>-1</Id>
                  <Name>a &amp; b</Name>
                </Item>
                <Item>
                  <Id>0</Id>
                  <Name />
                </Item>
                <Item>
                  <Id>0</Id>
                </Item>
              </Wrapped>
              <Flags>true</Flags>
              <Flags>false</Flags>
              <When>2024-05-06T07:08:09.5</When>
              <State>LevelClear</State>
            </Catalogue>
            """;
        Catalogue catalogue = new()
        {
            Wrapped = [new() { Id = -1, Name = "a & b" }, new() { Name = "" }, new()],
            Flags = [true, false],
            When = new(2024, 5, 6, 7, 8, 9, 500, DateTimeKind.Utc),
            State = GameState.LevelClear,
        };
        Assert.Equal(Xml, SerializerHelper.Serialize(catalogue));
        Assert.Equivalent(catalogue, SerializerHelper.Deserialize<Catalogue>(Xml), strict: true);

        Assert.True(SerializerHelper.BinarySerialize(catalogue, "folder/file"));
        Assert.Equivalent(catalogue, SerializerHelper.BinaryDeserialize(typeof(Catalogue), "folder/file"), strict: true);
        // A file that isn't there gives null and doesn't throw.
        Assert.Null(SerializerHelper.XmlDeserialize(typeof(Catalogue), "absent"));
    }

    [Theory]
    [InlineData("2026-12-30T00:00:00+14:00")]
    [InlineData("2026-12-30T00:00:00-05:00")]
    [InlineData("2026-12-30T00:00:00Z")]
    [InlineData("2026-12-30T00:00:00")]
    public void ATimeIsReadAsTheClockShowedItInAnyZone(string stored)
    {
        // The offset is dropped, not applied. Midnight at +14:00 is 10:00 on the 29th in UTC, so
        // converting it would move a daily game to another day.
        var read = SerializerHelper.Deserialize<Catalogue>($"<Catalogue><When>{stored}</When></Catalogue>");
        Assert.Equal(new DateTime(2026, 12, 30), read?.When);
        Assert.Contains("<When>2026-12-30T00:00:00</When>", SerializerHelper.Serialize(read!));
    }

    [Fact]
    public void MembersAreReadInAnyOrderAndStrangersAreSkipped()
    {
        // The stranger holds a State of its own, which must be skipped with it and not land in the
        // catalogue. The two Flags are gathered into one array although other elements stand
        // between them.
        var read = SerializerHelper.Deserialize<Catalogue>(
            "<Catalogue><Flags>true</Flags><New><State>Win</State></New><!-- note --><Wrapped/><Flags>false</Flags></Catalogue>");
        Assert.Equivalent(new Catalogue { Flags = [true, false] }, read, strict: true);
    }

    /// <summary>
    /// In turn: the wrong root, a root left open, a word where a number belongs, and a document
    /// type with an entity.
    /// </summary>
    [Theory]
    [InlineData("<Other />")]
    [InlineData("<Item><Id>1</Id>")]
    [InlineData("<Item><Id>one</Id></Item>")]
    [InlineData("<!DOCTYPE Item [<!ENTITY e 'x'>]><Item><Name>&e;</Name></Item>")]
    public void BadXmlIsLoggedAndGivesNothing(string xml)
    {
        Assert.Null(SerializerHelper.Deserialize<Item>(xml));
        Assert.StartsWith($"#### Deserialize {typeof(Item)} found error", Assert.Single(Outside.Errors));
    }

    [Theory]
    [InlineData(typeof(GlobalSetting), "Coin IsSound IsRated LaunchCountForFullAd ScreenOrientation SpiderShow WinAnimation "
        + "TapToMove CardBack Background ThemeIndex CardFace LeftHand GameOrientation ShowRedPoint Version110 Version112 "
        + "Version113 VersionMoreGameAB114 VunglePlayCount VungleRewardPlayCount GroupId OpenDateTime ShowGameOverPanelCount "
        + "ShowGameOverPanel ShowGameOverDateTime")]
    [InlineData(typeof(SolitaireData), GameMembers + "CardMode ScoreMode FlipCard StartGameDrawStatue")]
    [InlineData(typeof(FreeCellData), GameMembers + "NoPopAction")]
    [InlineData(typeof(SpiderData), GameMembers + "CardMode")]
    [InlineData(typeof(PyramidData), GameMembers + "flipCardCount flipOriginCount CompleteColumn")]
    [InlineData(typeof(SolitaireStatisticsData), "NeedGuide CardWinStreak NotFirstGame CardBestTime CardBestStep CardPlayCounts "
        + "CardWonCounts CardStandardHighScore CardVegasHighScore" + Maps)]
    [InlineData(typeof(FreeCellStatisticsData), "GameBestStreak NotFirstGame NeedGuide GameLongTime GameTotalTime GameBestStep "
        + "GameWinStreak PlayCounts GameWonCounts GameNoPopCounts GameHighScore GameBestTime GameLongStep" + Maps
        + " GameOrientation")]
    [InlineData(typeof(SpiderStatisticsData), "NeedGuide NotFirstGame PairBestTime PairWinningStreak PairBestStep PairPlayCounts "
        + "PairWonCounts PairHighScore" + Maps)]
    [InlineData(typeof(PyramidStatisticsData), "OneCardPlayCounts OneCardWonCounts OneCardStandardHighScore OneCardBestTime "
        + "OneCardBestStep OneCardWinStreak NotFirstGame NeedGuide" + Maps)]
    public void EachRecordKeepsItsStoredMembersAndTheirOrder(Type record, string members)
    {
        Assert.IsAssignableFrom<SavedRecord>(Activator.CreateInstance(record)).Save();
        // An array such as ShowRedPoint is written as one element per value, so Distinct folds the
        // repeats into one name. The join keeps the order, which is compared too.
        var elements = XElement.Parse(StoredXml(record.Name)).Elements();
        Assert.Equal(members, string.Join(' ', elements.Select(element => element.Name).Distinct()));
    }

    /// <summary>
    /// In turn: too short to hold a key, outside the Base64 alphabet, and Base64 that still gives
    /// no record.
    /// </summary>
    [Theory]
    [InlineData("short")]
    [InlineData("!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA==")]
    public void AnUnreadableRecordStartsAfreshAndIsKept(string stored)
    {
        Run.Preferences.SetString("GlobalSetting", stored);
        var settings = GlobalSetting.Instance;
        Assert.Equal((17, 1, 1, -1), (settings.CardBack, settings.CardFace, settings.Background, settings.ThemeIndex));
        Assert.True(settings is { IsSound: true, WinAnimation: true, TapToMove: true, Coin: 0 });
        // This save replaces the damaged text under the record's own name, so the copy checked
        // below is all that is left of it.
        settings.Save();
        Assert.Single(Outside.Errors);
        Assert.Equal(stored, Run.Preferences.GetString("GlobalSetting.unreadable-1"));
    }

    [Fact]
    public void ANumberInPlaceOfARecordIsLoggedAndKeptAndOnlyTheNewestCopiesStay()
    {
        Run.Preferences.SetInt("GlobalSetting", 999999);
        Assert.Equal(0, GlobalSetting.Instance.Coin);
        Assert.Contains("999999", Assert.Single(Outside.Errors));
        Assert.Equal("999999", Run.Preferences.GetString("GlobalSetting.unreadable-1"));

        // Three copies are kept, the oldest in slot 1. With "999999" there already, "first" and
        // "second" fill slots 2 and 3, then "third" pushes "999999" out and the others move down
        // by one.
        foreach (var damaged in (string[])["first", "second", "third"])
        {
            Run.Preferences.SetString("GlobalSetting", damaged);
            // The record is already loaded in this run, so only a new one reads the damaged text.
            Restart();
            _ = GlobalSetting.Instance;
        }
        string[] copies = ["GlobalSetting.unreadable-1", "GlobalSetting.unreadable-2", "GlobalSetting.unreadable-3", "GlobalSetting.unreadable-4"];
        Assert.Equal(["first", "second", "third", "none"], copies.Select(copy => Run.Preferences.GetString(copy, "none")));
    }

    [Fact]
    public void AFailedSaveKeepsTheStoredRecord()
    {
        FreeCellData.Instance.GameScore = 40;
        FreeCellData.Instance.Save();
        // XML can't hold this character, so the second save fails while serializing, before the
        // stored 40 is replaced.
        FreeCellData.Instance.TempCardList = "\0";
        FreeCellData.Instance.Save();
        Restart();
        Assert.Equal(40, FreeCellData.Instance.GameScore);
        Assert.StartsWith("#### Serialize", Assert.Single(Outside.Errors));
    }

    [Fact]
    public void SettingsOutOfRangeTakeTheirDefaultsAndTheRestIsKept()
    {
        RestartWith("SolitaireSetting", "<Draw3>true</Draw3><ScoreMode>2</ScoreMode>");
        RestartWith("SpiderSetting", "<PlayCardMode>4</PlayCardMode>");
        RestartWith("PyramidSetting", "<FlipCount>0</FlipCount>");
        // Coin is beyond the range of an int and must be kept whole. Of the other numbers, 8 is in
        // range and stays, while 18 and -1 fall back to 17 and 1.
        RestartWith("GlobalSetting", "<Coin>5000000000</Coin><CardBack>18</CardBack><Background>8</Background>"
            + "<CardFace>-1</CardFace><ShowRedPoint>true</ShowRedPoint><Version113>true</Version113>");
        var settings = GlobalSetting.Instance;
        Assert.Equal((5_000_000_000, 17, 8, 1), (settings.Coin, settings.CardBack, settings.Background, settings.CardFace));
        // One stored value fills the first of four places and the rest are false. Version113 is
        // true here, so the value isn't cleared as it is for old settings below.
        Assert.Equal([true, false, false, false], settings.ShowRedPoint);
        Assert.True(SolitaireSetting.Instance is { Draw3: true, ScoreMode: 0 });
        Assert.Equal((1, 5), (SpiderSetting.Instance.PlayCardMode, PyramidSetting.Instance.FlipCount));
    }

    [Fact]
    public void OldSettingsAreMigratedOnce()
    {
        Outside.Files["MoreGameAB"] = "old";
        // No Version member is stored, which marks the settings as old: the theme goes back to -1,
        // the red points are cleared and the file is deleted.
        RestartWith("GlobalSetting", "<ThemeIndex>3</ThemeIndex><ShowRedPoint>true</ShowRedPoint>");
        Assert.Equal(-1, GlobalSetting.Instance.ThemeIndex);
        Assert.Equal(new bool[4], GlobalSetting.Instance.ShowRedPoint);
        Assert.False(Outside.Files.Exists("MoreGameAB"));

        // The same things are planted again. They must outlast the next launch, because the record
        // saved below carries its Version members and isn't old any more.
        Outside.Files["MoreGameAB"] = "new";
        GlobalSetting.Instance.ThemeIndex = 2;
        GlobalSetting.Instance.ThemeUnlockList = [false, false, true];
        GlobalSetting.Instance.Save();
        Restart();
        Assert.True(GlobalSetting.Instance is { ThemeIndex: 2, ThemeUnlockList: [false, false, true] });
        Assert.True(Outside.Files.Exists("MoreGameAB"));
    }
}
