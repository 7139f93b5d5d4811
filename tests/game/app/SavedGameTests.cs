/*
 * Checks that a game in progress comes back from its stored record, and that a damaged one
 * doesn't. Deal fills the live record of a game with a whole deck, Save stores it, and after
 * Restart the same game.Data() gives what was read back. A table that isn't exactly the deck is
 * dropped and a new game takes its place, while a bad undo list costs only the undo steps.
 */
using System.Globalization;
using Quillmere.App;
using Quillmere.Games.FreeCell;
using Quillmere.Games.Klondike;
using Quillmere.Games.Pyramid;
using Quillmere.Games.Spider;

namespace Quillmere.Tests;

public class SavedGameTests : RecordTest
{
    [Theory]
    [MemberData(nameof(EveryGame.Types), MemberType = typeof(EveryGame))]
    public void AGameSavedInOneLocaleResumesInAnother(GameType game)
    {
        var (saved, before) = (Deal(game), CultureInfo.CurrentCulture);
        // With this culture -12.5 would be written "−12,5", with a comma and another minus sign.
        // The old culture is back before the restart, so writing and reading happen in different
        // ones.
        CultureInfo.CurrentCulture = new("") { NumberFormat = { NumberDecimalSeparator = ",", NegativeSign = "−" } };
        saved.Save();
        CultureInfo.CurrentCulture = before;
        Restart();
        var read = game.Data();
        Assert.True(read is { GameIsContinue: true, IsDaily: true, GameScore: -7 });
        // Each stored pile ends with "&", so splitting the text leaves one empty pile more than
        // was saved.
        Assert.Equal([.. saved.CardOptionsLists, []], read.CardOptionsLists);
        Assert.Equal(saved.CardsListForRestart, read.CardsListForRestart);
        Assert.Empty(Outside.Errors);
    }

    [Theory]
    [MemberData(nameof(EveryGame.Types), MemberType = typeof(EveryGame))]
    public void ATableThatIsNotTheDeckIsNotResumed(GameType game)
    {
        // A card too few, a card twice with another missing, and a position that is no number.
        Action<List<CardOption>>[] damages =
        [
            pile => pile.RemoveAt(0),
            pile => pile[0] = pile[1],
            pile => pile[0] = pile[0] with { Position = new(float.NaN) },
        ];
        foreach (var damage in damages)
        {
            // Deal returns the live record, so the damage is in what the next line saves.
            damage(Deal(game).CardOptionsLists[0]);
            game.Data().Save();
            Restart();
            Assert.True(game.Data() is { GameIsContinue: false, IsDaily: false, CardOptionsLists: [], GameScore: 0 });
        }
        // Each of the three damaged records left a copy of its own.
        Assert.True(Run.Preferences.HasKey($"{game}Data.unreadable-3"));
    }

    /// <summary>
    /// The last four spoil a single step each: too few fields, a 16 that is refused, a word that is
    /// no truth value, and a number too large for an int. One bad step drops the good ones with it.
    /// </summary>
    [Theory]
    [InlineData(GameType.Solitaire, "-2_-1_3_False_False|-2_-2_0_False_True|3_8_1_True_False", true)]
    [InlineData(GameType.FreeCell, "3_9_1|0_5_4", true)]
    [InlineData(GameType.Spider, "3_7_4_True|-2_-1_10_False|5_11_13_False", true)]
    [InlineData(GameType.Pyramid, "-2_-3_0_False_True|27_-99_0_False_False", true)]
    [InlineData(GameType.Solitaire, "3_8_1_True_False|3_8", false)]
    [InlineData(GameType.FreeCell, "3_9_1|3_16_1", false)]
    [InlineData(GameType.Spider, "3_7_4_Maybe", false)]
    [InlineData(GameType.Pyramid, "99999999999_1_0_False_False", false)]
    public void AnUndoListIsKeptWholeOrDroppedAndTheGameGoesOn(GameType game, string steps, bool kept)
    {
        Deal(game).Save();
        // Finds its place only because Deal leaves the undo list empty, which is written as an
        // empty element.
        var xml = StoredXml($"{game}Data")
            .Replace("<StepActionListString />", $"<StepActionListString>{steps}</StepActionListString>");
        Run.Preferences.SetString($"{game}Data", Security.Encrypt(xml));
        Restart();
        game.Data().Save();
        Assert.Equal(kept ? steps : "", game.Data().StepActionListString);
        Assert.True(game.Data().GameIsContinue);
    }

    [Fact]
    public void CardsHaveTheirStoredTexts()
    {
        CardOption card = new(2, new(Suit.Heart, 13), -1, new(-12.5f, 300), IsBack: false);
        SolitaireData data = new() { CardOptionsLists = [[card], [], [CardOption.Empty, CardOption.Empty]] };
        data.SaveCardOption();
        // A "|" parts cards and a "&" closes each pile, so the empty pile shows as "&&".
        Assert.Equal("2_1_13_-1_-12.5_300_0_False&&0_0_0_0_0_0_0_False|0_0_0_0_0_0_0_False&", data.CardOptionsStringList);
        // Reading takes more than writing gives: a suit by name, a decimal comma and a small
        // "false".
        Assert.Equal(card, CardOption.StringToPokerCard("2_Heart_13_-1_-12,5_300_0_false"));
        Assert.Equal([card.Card, new(Suit.Spade, 1)], CardsForRestart.ParseDeal("13|Heart_1|Spade\n")?.Select(each => each.Card));
        // One bad entry spoils the whole deal. "7" and "Heart,Club" are here because plain enum
        // parsing would accept both.
        Assert.All(["", "1|Spade_", "14|Club", "1|Cup", "1|7", "1|Heart,Club", "1|Club|2", "<html>"],
            text => Assert.Null(CardsForRestart.ParseDeal(text)));
    }

    [Fact]
    public void ANewDealStartsFromItsVariantAndStaysDaily()
    {
        SolitaireData klondike = new() { CardMode = 3, ScoreMode = 1, IsDaily = true, GameStep = 9 };
        klondike.Initialize();
        Assert.True(klondike is { GameScore: -52, FlipCard: 3, StartGameDrawStatue: 3, GameStep: 0, IsDaily: true });
        Assert.True(SolitaireData.Instance is { GameScore: 0, FlipCard: -1, GameStatus: GameState.LevelClear });

        // Set before PyramidData is first used, since the counts are taken from it then: 3 gives
        // an origin of 3 and a count one lower.
        PyramidSetting.Instance.FlipCount = 3;
        Assert.True(PyramidData.Instance is { flipCardCount: 2, flipOriginCount: 3 });
    }

    /// <summary>A daily game in progress, with each game's own kinds of place in use.</summary>
    static BaseData Deal(GameType game)
    {
        var data = game.Data();
        IEnumerable<Card> deck = Card.Deck;
        if (data is SpiderData spider)
        {
            spider.CardMode = SpiderSetting.TwoSuits;
            // Two suits of 13 cards, four times over, make the 104 cards of Spider.
            deck = Enumerable.Repeat(deck.Where(card => card.Suit is Suit.Spade or Suit.Heart), 4).SelectMany(cards => cards);
        }
        // The negative place and the fractional position bring a minus sign and a decimal point
        // into the stored text.
        List<CardOption> cards = [.. deck.Select((card, i) => new CardOption(i, card, -2, new(-12.5f, i), IsBack: true))];
        if (data is FreeCellData freeCell)
        {
            // The last card moves to a cell and must leave the pile, or the table would hold it
            // twice and not be resumed.
            freeCell.FreeCells = [null, cards[^1], null, null];
            cards.RemoveAt(cards.Count - 1);
        }
        var piles = game switch { GameType.Solitaire => 13, GameType.Pyramid => 4, _ => 12 };
        data.CardOptionsLists = [cards, .. Enumerable.Range(1, piles - 1).Select(_ => new List<CardOption>())];
        // Empty places aren't counted as cards, so the table is still exactly the deck.
        if (game == GameType.Pyramid)
            data.CardOptionsLists[2].AddRange(Enumerable.Repeat(CardOption.Empty, 28));
        data.CardsListForRestart = [.. deck.Select(card => new CardsForRestart(card))];
        (data.GameIsContinue, data.IsDaily, data.GameScore) = (true, true, -7);
        return data;
    }
}
