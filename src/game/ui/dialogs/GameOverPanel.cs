/*
 * Ends a lost game with three choices: a new deal, the same deal again, or back to the table. Show
 * counts the loss, which may open a timed video offer, and then starts the countdown on the replay
 * button. The offer lives in GlobalSetting as its opening time, so IsOfferOpen works it out afresh
 * from the clock at every use, and a replay clears it.
 */
using Quillmere.Services;
using Quillmere.Table;

namespace Quillmere.UI;

/// <summary>Opens when no move is left. Every third time, for half a minute, replaying the deal comes with a video.</summary>
[Template("Prefabs/GameOverPanel")]
public sealed class GameOverPanel : BasePanel
{
    static readonly TimeSpan OfferLength = TimeSpan.FromSeconds(AppConfig.ReplayTotalTime);

    readonly BasePage page;
    readonly OpenPanelEffect OpenPanelEffect;
    readonly ReplayTimeElement ReplayButton;

    public GameOverPanel()
    {
        page = Run.Get<BasePage>();
        Add(new Backdrop());
        var card = Add(new DialogCard(580, 610));
        OpenPanelEffect = card.Attach(new OpenPanelEffect());
        card.Add(new Image(ResourceLoadHelper.GetSpriteByName("GameOver", "no_moves")).At(Anchor.Top, 0, -112));
        card.Add(Style.Strong(Texts.UI("GameOver.Title"), TypeSize.Title).Across(top: 204, height: 50, Style.Margin));
        card.Add(Style.Paragraph(Texts.UI("GameOver.Text"), color: Palette.Muted).Across(top: 254, height: 66, Style.Margin));

        CaptionButton[] buttons =
        [
            new(Texts.UI("Play.NewGame"), ButtonLook.Primary, OnNewGameRelease) { Shortcut = Key.Enter },
            new("", ButtonLook.Secondary, OnReStartRelease),
            new(Texts.UI("GameOver.Continue"), ButtonLook.Quiet, Hide),
        ];
        foreach (var (index, button) in buttons.Index())
            card.Add(button.Across(top: 334 + 84 * index, Style.ButtonHeight, Style.Margin));
        // The countdown sits inside the replay button and is handed that button's caption, which
        // is created empty above.
        ReplayButton = buttons[1].Add(new ReplayTimeElement(buttons[1].Caption).At(Anchor.Right, -42, 0));
    }

    protected override bool IsKept => true;

    static GlobalSetting Settings => GlobalSetting.Instance;

    TimeSpan SinceOfferOpened => Run.Clock.Now - Settings.ShowGameOverDateTime;
    // The least date stands for no offer, which a clock set to the first moments of the calendar would otherwise reach.
    bool IsOfferOpen => Settings.ShowGameOverDateTime != DateTime.MinValue && SinceOfferOpened < OfferLength;

    public override void Show()
    {
        page.GameOverShowData();
        AppGameRoot.PlayOneShot(Sounds.Lost);
        base.Show();
        OpenPanelEffect.StartEffect();
        CountGameOver();
        // Runs after CountGameOver, which may just have opened the offer. With a total of 30 and
        // 12.9 seconds gone, 18 remain; a clock set back gives a negative span, which counts as 0,
        // so the countdown never exceeds the total.
        ReplayButton.SetTimeLine(IsOfferOpen ? AppConfig.ReplayTotalTime - Math.Max(0, (int)SinceOfferOpened.TotalSeconds) : 0);
    }

    /// <summary>
    /// With a ReplayCount of 3, a stored count of 2 opens an offer and becomes 3. Further losses
    /// while that offer is open leave the count at 3; after it lapses they count again.
    /// </summary>
    void CountGameOver()
    {
        if ((Settings.ShowGameOverPanelCount + 1) % AppConfig.ReplayCount == 0)
            Settings.ShowGameOverDateTime = Run.Clock.Now;
        else if (IsOfferOpen)
            return;
        Settings.ShowGameOverPanelCount++;
    }

    void OnNewGameRelease()
    {
        Hide();
        page.GameOverForNewGame();
    }

    void OnReStartRelease()
    {
        Hide();
        if (IsOfferOpen)
        {
            // The second ad helper is asked only when the first reports that it played nothing.
            if (!VungleHelper.Instance.PlayVungleAd())
                AdmobHelper.Init.ShowRewardAdVideo();
            Settings.ShowGameOverDateTime = DateTime.MinValue;
        }
        page.GameOverForReStart();
    }
}
