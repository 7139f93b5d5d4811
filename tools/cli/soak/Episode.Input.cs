/*
 * Draws random input from the episode's single random sequence and performs it. Flail makes one
 * weighted choice, and its last fifth goes to Interrupt, which spells of purposeful play also call
 * directly and which can pass on to Befall. Taps, keys and drags run through Do, which logs the
 * action, performs it and checks what it leaves. As every draw moves the shared sequence on,
 * adding or reordering one changes what a given seed plays.
 */
using System.Numerics;
using Quillmere.Driver;
using Quillmere.Platform;
using Quillmere.Table;

namespace Quillmere.Tools;

// Input without purpose, which waits for nothing.
public sealed partial class Episode
{
    static readonly string[] Typings = ["1", "617", "0", "-5", "1000001", "99999999999999", " ", "abc", "七", "\U0001F0A1"];

    Vector2 AnyPoint => new Vector2(random.Range(-0.05f, 1.05f), random.Range(-0.05f, 1.05f)) * game.Run.ScreenSize;

    /// <summary>A point of a card, of a button, or of nothing in particular.</summary>
    Vector2 AnyTarget => random.Next(10) switch
    {
        < 7 when game is { Cover: null, OpenPage: { } page } && AnyCard(page) is { } card => GameDriver.GripOf(card),
        < 8 when AnyButton() is { } button => button.WorldBounds.Center,
        _ => AnyPoint,
    };

    /// <summary>
    /// The bounds are cumulative: 62 to 65 is undo, 4 draws in 100, and 80 to 99 is Interrupt, 20
    /// in 100. Widening one case therefore narrows the next.
    /// </summary>
    void Flail()
    {
        switch (random.Next(100))
        {
            case < 25:
                At("tap", AnyTarget, game.Tap);
                break;
            case < 40:
                ClickAnything();
                break;
            case < 47:
                At("double tap", AnyTarget, game.DoubleTap);
                break;
            case < 62:
                // The end is drawn before the start, and both are fixed before the drag begins.
                var to = AnyTarget;
                At("drag", AnyTarget, from => game.Drag(from, to));
                break;
            case < 66:
                TapButton("undo", "btnPopStep");
                break;
            case < 69:
                TapButton("hint", "btnHint");
                break;
            case < 73:
                UseKeyboard();
                break;
            case < 75:
                At("wheel", AnyTarget, point => Wheel(point, random.Range(-9, 9)));
                break;
            case < 78:
                Do("wait", () => game.Wait(random.Range(0, 1)));
                break;
            case < 80:
                Do("settle", Settle);
                break;
            default:
                Interrupt();
                break;
        }
    }

    /// <summary>What can come in the middle of anything, a held card included.</summary>
    void Interrupt()
    {
        // One draw in three gives no wait; the others give at most 0.12 or 0.24.
        game.Wait(random.Next(3) * random.Range(0, 0.12f));
        switch (random.Next(40))
        {
            case < 5:
                // No release follows, so later actions run with the pointer held until one lets
                // go, as Settle does.
                At("press", AnyTarget, game.Press);
                break;
            case < 9:
                At("move", AnyTarget, point => game.MoveTo(point, random.Next(1, 4)));
                break;
            case < 13:
                Do("release", game.Release);
                break;
            case < 18:
                Do("back key", game.Back);
                break;
            case < 22:
                // The vector is a window size here, not a place; At only logs it and hands it on.
                At("resize", OneIn(2) ? random.Pick(Sizes) : new(random.Next(360, 2600), random.Next(360, 2600)), game.Resize);
                break;
            case < 26:
                At("tap", AnyTarget, game.Tap);
                break;
            case < 29:
                TapButton("undo", "btnPopStep");
                break;
            case < 31:
                TapButton("hint", "btnHint");
                break;
            case < 33:
                TapButton("settings", "btnSetting");
                Repeat(random.Next(3), ClickAnything);
                break;
            default:
                Befall();
                break;
        }
    }

    void At(string kind, Vector2 point, Action<Vector2> act) => Do(kind, () => act(point), point);

    /// <summary>
    /// An empty column falls back on a card from anywhere on the table, or null if the index is
    /// past the last. On null AnyTarget tries a button and then any point.
    /// </summary>
    PokerCard? AnyCard(BasePage page) => page.PileOf(random.Pick([.. page.Columns])) switch
    {
        [] => page.AllCards.ElementAtOrDefault(random.Next(52)),
        var pile => OneIn(2) ? pile[^1] : random.Pick(pile),
    };

    Button? AnyButton()
    {
        // An open dialog limits the search to itself, since it covers what lies below.
        var buttons = (game.Cover ?? game.Run.Root).Descendants().OfType<Button>().Where(button => button.IsAwake).ToList();
        return buttons.Count > 0 ? random.Pick(buttons) : null;
    }

    void ClickAnything()
    {
        // A dialog's buttons are mostly out of reach while it slides in.
        var button = AnyButton();
        if (button is not null && !game.Reaches(button) && OneIn(2))
            game.Wait(0.4f);
        // The wait may have destroyed the button, so it is tested again and its centre read only
        // when the tap is made.
        Do("click", () => game.Tap(button is { IsDestroyed: false } ? button.WorldBounds.Center : AnyPoint), button);
    }

    /// <summary>
    /// It taps a place, not the button itself, so an open dialog may take the tap. Without a page
    /// or such a button the place is random.
    /// </summary>
    void TapButton(string kind, string name) =>
        At(kind, game.OpenPage?.Find($"Bottom/{name}")?.WorldBounds.Center ?? AnyPoint, game.Tap);

    void UseKeyboard()
    {
        // Both are drawn whichever is used, and the clipboard holds the text even when a key is
        // pressed.
        var (key, text) = (random.Pick(Enum.GetValues<Key>()), random.Pick(Typings));
        game.Device.ClipboardText = text;
        if (OneIn(2))
            Do("key", () => game.Press(key), key);
        else
            Do("type", () => game.Type(text), text);
    }

    void Wheel(Vector2 point, float notches)
    {
        game.Run.Input.PostWheel(point, notches);
        game.Step();
    }
}
