using Quillmere.Services;
using Quillmere.Table;

namespace Quillmere.UI;

/// <summary>What the two win dialogs share: the figures, the fireworks, the coins flying in and the offer of more.</summary>
public abstract class BaseWinPanel : BasePanel
{
    const float BoomDelay = 0.7f, BadgePopTime = 0.5f, BadgeDelay = 1f, BadgeFlightTime = 0.5f, BadgeFadeTime = 0.12f;

    readonly UserCoinElement counter;
    readonly Node badge;
    readonly Text badgeNumber;
    readonly CaptionButton videoButton;

    /// <param name="subtitle">A line under the title, or nothing.</param>
    protected BaseWinPanel(string subtitle = "")
    {
        Page = Run.Get<BasePage>();
        MaskImage = Add(new Backdrop { Color = Color.Bytes(0, 0, 0, 180) });
        PariticeSystem = Run.Instantiate("Prefabs/Firework", this);

        Card = Add(new DialogCard(600, 570, Palette.Navy).At(0, -45));
        Card.Attach(new OpenPanelEffect());
        Emblem = Card.Add(new Node().At(Anchor.Top, 0, 14));
        var titleTop = subtitle.Length > 0 ? 66 : 82;
        Card.Add(Style.Strong(Texts.UI("Play.Win"), TypeSize.Display - 8, Color.White)
            .Across(titleTop, height: 60, Style.Margin));
        Card.Add(Style.Label(subtitle, TypeSize.Small, Palette.Mist).Across(top: 124, height: 30, Style.Margin));
        Card.Add(new WinFigures(Page.GetWinPanelData()).At(Anchor.Top, 0, -269));

        videoButton = Add(
            new CaptionButton(Texts.UI("Win.FreeCoins", AppConfig.VideoCoin), ButtonLook.Reward, FreeCoins.Offer, "video"));
        counter = Add(new UserCoinElement());
        // In the card's upper corner, which faces the balance: it grows with the card as that pops in, and its flight
        // to the balance crosses none of the card's lines.
        badge = Card.Add(new Node { Scale = Vector2.Zero }.At(-255, 232));
        badge.Add(Style.Picture(Style.Sprite("coin"), 44, 44));
        badgeNumber = badge.Add(Style.Strong($"{AppConfig.WinCoin}", TypeSize.Title, Palette.Gold).Aligned(Anchor.Left)
            .At(80, 0).Sized(100, 44));
    }

    protected BasePage Page { get; }
    protected Backdrop MaskImage { get; }
    protected Node? PariticeSystem { get; }
    protected DialogCard Card { get; }

    /// <summary>The place of the picture that stands on the card's upper edge.</summary>
    protected Node Emblem { get; }

    public override void Show()
    {
        base.Show();
        videoButton.Active = FreeCoins.VideoReady;
        AppGameRoot.ShowWinPanelAd();
        Delay(BoomDelay, () => AppGameRoot.PlayOneShot(Sounds.FireBoom));
        counter.AddCoinDelay(BadgeDelay + BadgeFlightTime, AppConfig.WinCoin);
        badge.ScaleTo(1, BadgePopTime).Eased(Ease.OutBack);
        badge.MoveTo(counter.GetIconPosition(), BadgeFlightTime).After(BadgeDelay)
            .OnStart(FlyBadge)
            .OnComplete(badge.Destroy);
    }

    /// <summary>Only the coin lands on the balance's coin: the number fades as it leaves, so it never lies over the balance.</summary>
    void FlyBadge()
    {
        AppGameRoot.PlayOneShot(Sounds.AddCoins);
        badge.SetParent(this);
        badgeNumber.FadeTo(0, BadgeFadeTime);
    }

    /// <summary>The right one is the main one, which Enter clicks.</summary>
    protected void AddButtons(CaptionButton left, CaptionButton right)
    {
        right.Shortcut = Key.Enter;
        Card.Add(left.At(Anchor.Bottom, -136, 68).Sized(256, Style.ButtonHeight));
        Card.Add(right.At(Anchor.Bottom, 136, 68).Sized(256, Style.ButtonHeight));
    }

    protected void StartNextDeal()
    {
        Hide();
        Page.ClearGame();
        Page.WinGameForNewGame();
    }

    /// <summary>Empties the table and leaves the choice of the next deal to the player.</summary>
    protected void ClearTable()
    {
        Page.ClearGame();
        Page.SetNewGameEffect(true);
    }

    protected override void DeviceChangeOnOnScreenChange()
    {
        base.DeviceChangeOnOnScreenChange();
        counter.Position = IsLandscape ? new(-437, 288) : new(-217, 513);
        videoButton.Position = IsLandscape ? new(470, 288) : new(0, -400);
        videoButton.Size = IsLandscape ? new(280, 60) : new(400, Style.ButtonHeight);
    }
}
