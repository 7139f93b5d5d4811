/*
 * Leads through the rules of the running game, five pages of a picture and a text. TurnPage moves
 * nextStep, and ShowCurrentStep derives everything on the card from it: picture, text, marked dot
 * and usable buttons. Show and Depart slide the card in and out, and the base departure waits for
 * the end of the slide.
 */
using Quillmere.Table;

namespace Quillmere.UI;

/// <summary>The illustrated rules of the running game, page by page.</summary>
[Template("Prefabs/RulesPanel")]
public class RulesPanel : BasePanel
{
    const int PageCount = 5;
    const float OffScreenY = -1280, SlideTime = 1f, DotPitch = 30;

    readonly GameType gameType;
    readonly Backdrop MaskImage;
    readonly DialogCard PanelRectTransform;
    readonly Image GuideImage, SelectPointImage;
    readonly Text TipText;
    readonly Button BtnLeft, BtnRight, BtnOkGameObject;
    /// <summary>
    /// Zero-based page, from 0 to PageCount - 1. TurnPage checks no bounds; the range holds because
    /// ShowCurrentStep disables the left button on the first page and hides the right one on the
    /// last.
    /// </summary>
    int nextStep;

    public RulesPanel()
    {
        gameType = Run.Get<BasePage>().GameType;
        MaskImage = Add(new Backdrop { Color = AppConfig.Color0Alpha0 });
        var card = PanelRectTransform = Add(new DialogCard(640, 800).At(0, OffScreenY));
        card.AddHeader(Texts.UI("Rules.Title", gameType.Title()), Hide);
        // Half the picture's height, 180, is added to the offset so that its upper edge meets the
        // header.
        GuideImage = card.Add(new Image().At(Anchor.Top, 0, -DialogCard.HeaderHeight - 180).Sized(560, 360));
        TipText = card.Add(Style.Paragraph("").Across(top: 472, height: 210, margin: 44));

        var pager = card.Add(new Node().At(Anchor.Bottom, 0, 64));
        BtnLeft = pager.Add(new IconButton("left", ButtonLook.Secondary, () => TurnPage(-1), size: 64).At(-248, 0));
        BtnRight = pager.Add(new IconButton("right", ButtonLook.Primary, () => TurnPage(1), size: 64) { Shortcut = Key.Enter }.At(248, 0));
        // Shares Enter with the right button. Only one of the two is active at a time, so Enter
        // turns the pages and on the last one closes the panel.
        BtnOkGameObject = pager.Add(new CaptionButton(Texts.UI("UI.OK"), ButtonLook.Primary, Hide) { Shortcut = Key.Enter }.At(205, 0).Sized(150, 64));
        for (var step = 0; step < PageCount; step++)
            pager.Add(Dot(Palette.Line).At(DotX(step), 0));
        SelectPointImage = pager.Add(Dot(Palette.Accent));
    }

    public override void Show()
    {
        base.Show();
        PanelRectTransform.MoveYTo(0, SlideTime).Eased(Ease.OutBack);
        MaskImage.ColorTo(Color.Black.WithAlpha(0.5f), 0.5f);
        ShowCurrentStep();
    }

    protected override void DeviceChangeOnOnScreenChange()
    {
        base.DeviceChangeOnOnScreenChange();
        // In landscape the card of 800 takes up 680 units of height.
        PanelRectTransform.Zoom = IsLandscape ? 0.85f : 1f;
    }

    protected override void Depart()
    {
        // Stops an entrance that is still running before the way out begins.
        PanelRectTransform.KillTweens();
        MaskImage.KillTweens();
        MaskImage.ColorTo(AppConfig.Color0Alpha0, SlideTime);
        PanelRectTransform.MoveYTo(OffScreenY, SlideTime).Eased(Ease.InBack).OnComplete(base.Depart);
    }

    static Image Dot(Color color) => new Image(Style.Sprite("disc")) { Color = color }.Sized(14, 14);

    /// <summary>
    /// Centres the row on 0: five dots stand at -60, -30, 0, 30 and 60. The division by 2f keeps
    /// the half step that an even count would need.
    /// </summary>
    static float DotX(int step) => (step - (PageCount - 1) / 2f) * DotPitch;

    void TurnPage(int pages)
    {
        nextStep += pages;
        ShowCurrentStep();
    }

    void ShowCurrentStep()
    {
        BtnLeft.Interactable = nextStep > 0;
        BtnRight.Active = nextStep < PageCount - 1;
        BtnOkGameObject.Active = !BtnRight.Active;
        SelectPointImage.X = DotX(nextStep);
        // Picture and text share the game's name and the page number as key, so each game needs
        // both for the numbers 0 to 4.
        GuideImage.Sprite = ResourceLoadHelper.GetSpriteByName("Rules", $"{gameType}{nextStep}");
        TipText.Value = LanguageService.Instance.GetTextFromFile("Help", $"Guide{gameType}{nextStep}");
    }
}
