namespace Quillmere.UI;

/// <summary>The layout of something promoted: a picture with a button, over an icon, a name and a line of text.</summary>
public class PromoCard : Node
{
    public const float CardWidth = 560, CardHeight = PictureHeight + RowHeight;

    const float PictureHeight = 280, RowHeight = 116, IconSize = 84, TextLeft = IconSize + 20;

    /// <param name="clicked">What the picture and the button do.</param>
    public PromoCard(Action? clicked = null)
    {
        Size = new(CardWidth, CardHeight);
        var farewell = ResourceLoadHelper.GetSpriteByName("QuitScreen", "farewell");
        MainImage = Add(new Button(clicked, farewell) { Mode = ImageMode.Fit }.Across(top: 0, PictureHeight));
        CallToAction = Add(new CaptionButton(Texts.UI("QuitPanel.Get"), ButtonLook.Reward, () => clicked?.Invoke()))
            .Named("CallToAction").Sized(160, 56).Pivoted(Anchor.BottomRight).At(Anchor.TopRight, -16, 16 - PictureHeight);

        var row = Add(new Node().Across(PictureHeight, RowHeight));
        IconImage = row.Add(Style.Picture(null, IconSize, IconSize).At(Anchor.Left, IconSize / 2, 0));
        TitleText = row.Add(Style.Strong("", TypeSize.Body).Aligned(Anchor.Left).Stretched(TextLeft, top: 14, bottom: 68));
        DescText = row.Add(Style.Paragraph("", TypeSize.Small, Palette.Muted).Aligned(Anchor.TopLeft))
            .Stretched(TextLeft, top: 48, bottom: 14);
    }

    public Button MainImage { get; }
    public CaptionButton CallToAction { get; }
    public Image IconImage { get; }
    public Text TitleText { get; }
    public Text DescText { get; }
}
