/*
 * Confirms leaving the game while promoting something in the middle of the card. Show fills that
 * slot with a loaded native ad or a promoted app, then slides the card in. Staying hides the
 * dialog, and Depart delays the base departure until the card has slid out. Quitting saves first
 * and ends the program after a short delay.
 */
using Quillmere.Content;
using Quillmere.Services;

namespace Quillmere.UI;

/// <summary>Asks whether to leave, beside a native ad or else one of the publisher's other games.</summary>
[Template("Prefabs/QuitPanel")]
public sealed class QuitPanel : BasePanel
{
    const float ShownY = 10, HiddenY = -1000, SlideSeconds = 0.6f, QuitDelay = 0.2f;
    /// <summary>
    /// The strip under the promotion that the two buttons need.
    /// </summary>
    const float FooterHeight = Style.ButtonHeight + Style.Margin + 12;

    readonly Backdrop backdrop;
    readonly DialogCard card;
    readonly AdmobNativeItem NativeItem;

    public QuitPanel()
    {
        Run.Keep(this);
        backdrop = Add(new Backdrop());
        // The height is the sum of header, promotion and footer, so a change to one of them moves
        // the card's edge and not the slot.
        card = Add(new DialogCard(
            PromoCard.CardWidth + 2 * Style.Margin, DialogCard.HeaderHeight + PromoCard.CardHeight + FooterHeight));
        card.AddHeader(Texts.UI("QuitPanel.Title"));
        NativeItem = AddToSlot(new AdmobNativeItem(NativeRequestType.Quit).Named("ad"));
        card.AddChoices(
            new(Texts.UI("QuitPanel.Stay"), ButtonLook.Secondary, Hide) { Name = "Stay" },
            new(Texts.UI("QuitPanel.Quit"), ButtonLook.Primary, Quit, "quit") { Name = "Quit" });
    }

    public static QuitPanel? Instance => Run.Current.Find<QuitPanel>();

    public override void Show()
    {
        base.Show();
        if (AdmobNativeAdManager.Instance.CheckNativeAdLoaded(errorreload: true))
            NativeItem.Show();
        else
            NativeFailed();
        // Every showing starts from below the screen, even if the card was still on its way out.
        card.Y = HiddenY;
        Slide(ShownY);
    }

    protected override void Depart()
    {
        backdrop.FadeTo(0, SlideSeconds / 2).Unscaled();
        Slide(HiddenY).OnComplete(() =>
        {
            // A dialog that was opened again meanwhile is showing the same ad, and must keep it.
            if (NativeItem.Active && Instance == this)
                NativeItem.Hide();
            base.Depart();
        });
    }

    /// <summary>
    /// Pivoted at its top and lowered by the header's height, a promotion begins right where the
    /// header ends.
    /// </summary>
    T AddToSlot<T>(T promotion) where T : PromoCard =>
        card.Add(promotion.Pivoted(Anchor.Top).At(Anchor.Top, 0, -DialogCard.HeaderHeight));

    Tween Slide(float y)
    {
        // Ends the slide in progress, so that two tweens never pull the card to different heights.
        card.KillTweens();
        return card.MoveYTo(y, SlideSeconds).Eased(Ease.OutBack).Unscaled();
    }

    void NativeFailed()
    {
        var item = MoreGameManager.Instance.GetRandomMoreGameItem(kind: 1, mustOne: true);
        AddToSlot(new PromotedAppCard(item, () => MoreGameManager.Instance.OnClick(item, "_QuitPanel")).Named("prize"));
    }

    void Quit()
    {
        AppGameRoot.Instance.DataSave();
        MoreGameManager.Instance.OnClose();
        // Keeps the buttons from being clicked again during the delay.
        card.IgnoresPointer = true;
        AppGameRoot.Instance.Timer(QuitDelay).Unscaled().OnComplete(() =>
        {
            Run.Quit();
            AndroidPackageManager.QuitGame();
        });
    }
}
