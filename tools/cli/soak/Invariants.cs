/*
 * Checks the screen and the table against rules that hold however they were reached. Do calls
 * CheckAlways after each action, and it looks at single cards only when the table is at rest.
 * Settle calls CheckSettled after a longer wait, for rules that a moving screen may break for a
 * while. A broken rule throws a DriverException, which ends the episode and becomes its report.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Quillmere.App;
using Quillmere.Desktop;
using Quillmere.Driver;
using Quillmere.Platform;
using Quillmere.Table;
using Quillmere.UI;
using PyramidPile = Quillmere.Games.Pyramid.Pile;

namespace Quillmere.Tools;

/// <summary>What must be true of the screen, whatever led up to it.</summary>
static class Invariants
{
    /// <summary>
    /// The scale's tolerance is a distance over both axes: 1.01 on each is off by about 0.014 and
    /// passes, 1.02 on each by 0.028 and fails.
    /// </summary>
    const float PlaceTolerance = 0.01f, ScaleTolerance = 0.02f;

    /// <summary>
    /// The message is built before the call even when the rule holds, so its parts must be readable
    /// then too.
    /// </summary>
    public static void Require([DoesNotReturnIf(false)] bool holds, string otherwise)
    {
        if (!holds)
            throw new DriverException(otherwise);
    }

    /// <summary>Holds between any two frames.</summary>
    public static void CheckAlways(GameDriver game)
    {
        CheckBackKey(game);
        var isVideo = game.Cover is HouseVideo;
        Require(isVideo || game.Run.TimeScale == 1, "Time stands still.");
        // Only an awake field with no dialog open fails; a dialog may keep the focus.
        Require(game.Run.Input.Focus is null || game.Cover is not null || !game.Run.Input.Focus.IsAwake, "A field kept the keys.");
        if (game.OpenPage is not { Data.IsUnfinished: true } page)
            return;
        // The deck must be whole even while cards move; their places are compared only at rest
        // with nothing selected.
        Require(page.Data.IsDeck(page.AllCards.Values()), "The table is not the deck.");
        if (page.IsPlaying && page.SelectedCardsList.Count == 0 && game.IsAtRest && !isVideo)
            CheckCards(game);
    }

    /// <summary>Holds when everything has had time to come to rest and no dialog is open.</summary>
    public static void CheckSettled(GameDriver game)
    {
        var buttons = game.FindAll<Button>().Where(button => button.Name == "btnStartGame" || button is { Name: "play" });
        // Any is needed because All passes on an empty list.
        Require(buttons.Any() && buttons.All(game.Reaches), "Something unseen blocks the pointer.");
        var isWide = game.Run.ScreenSize.X > game.Run.ScreenSize.Y;
        var turnsFreely = GlobalSetting.Instance.ScreenOrientation == GlobalSetting.AutomaticOrientation;
        // A square window such as 700 by 700 counts as upright. A fixed orientation is not
        // compared.
        Require(!turnsFreely || PhoneScreenChange.IsLandscape == isWide, "The layout no longer turns with the window.");
        if (game.OpenPage is not { } page)
            return;
        Require(page.Descendants().OfType<PokerCard>().Count() == page.AllCards.Count(), "A card is drawn that is in no pile.");
        // Fails only when a table is still playing though no card is in the tableau, in a negative
        // column or in a FreeCell cell.
        Require(!page.IsPlaying || page.AllCards.Any(card => page.IsTableau(card.CardColumn)) || page.AllCards.Any(IsOffTheTableau),
            "A finished deal was not won.");

        bool IsOffTheTableau(PokerCard card) => card.CardColumn < 0 || page.GameType == GameType.FreeCell && card.CardColumn >= Games.FreeCell.Pile.FirstCell;
    }

    static void CheckBackKey(GameDriver game)
    {
        var keys = BackKeyManager.Init.Stack.Select(entry => entry.Key).ToList();
        var owners = game.Panels.Select(panel => panel.Name);
        if (game.OpenPage is not null)
            owners = owners.Prepend(nameof(BasePage));
        // Order counts: the page's key comes first, then the panels' names in their own order.
        Require(keys.SequenceEqual(owners), $"The back key belongs to [{string.Join(", ", keys)}], not to what is open.");
        Require(BackKeyManager.Init.BackKeyEnable == game.Cover is not HouseVideo, "The back key is switched the wrong way.");
    }

    static void CheckCards(GameDriver game)
    {
        var page = game.Page;
        // Pyramid's removed cards fly off on paths of their own.
        foreach (var column in page.Columns.Where(column => (page.GameType, column) != (GameType.Pyramid, PyramidPile.Removed)))
        {
            var pile = page.PileOf(column);
            foreach (var (index, card) in pile.Index())
            {
                if (FaultOf(card, column, page.RestingPlace(column, index), game.Run.ScreenSize) is { } fault)
                    throw new DriverException($"{card.Name}, card {index} of pile {column}, {fault}.");
            }
            // The first card's parent must hold exactly this pile, in this order, so a stray child
            // fails too. Destroyed children may linger, and an empty pile is passed over.
            if (pile is [{ Parent: { } holder }, ..] && !holder.Children.Where(card => !card.IsDestroyed).SequenceEqual(pile))
                throw new DriverException($"Pile {column} is not drawn in its order.");
        }
    }

    /// <summary>
    /// The arms are tried in order and the first fault is reported. The pile comes first, as the
    /// expected place is worked out from it. Only the grip must be inside the window, not the whole
    /// card.
    /// </summary>
    static string? FaultOf(PokerCard card, int column, Vector2 place, Vector2 window) => card switch
    {
        _ when card.CardColumn != column => $"takes itself to be in pile {card.CardColumn}",
        _ when Vector2.Distance(card.Position, place) > PlaceTolerance => $"lies at {card.Position} and not at {place}",
        _ when !new Rect(Vector2.Zero, window).Contains(GameDriver.GripOf(card)) => "is outside the window",
        _ when card.CardBackSprite.IsAwake != card.IsBack || card.CardBgSprite.IsAwake == card.IsBack => "shows the wrong side",
        _ when card.Alpha != 1 || card.Rotation != 0 || Vector2.Distance(card.Scale, Vector2.One) > ScaleTolerance => "is askew",
        _ when card.IgnoresPointer || !card.TakesPresses => "takes no presses",
        _ when (card.IsBack ? card.CardBackSprite : card.CardBgSprite).Sprite is null => "has no picture",
        _ => null,
    };
}
