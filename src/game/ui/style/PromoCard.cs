namespace Quillmere.UI;

/// <summary>The layout of something promoted: a picture with a button, over an icon, a name and a line of text.</summary>
public class PromoCard : Node
{
    public const float CardWidth = 560, CardHeight = PictureHeight + RowHeight;

    const float PictureHeight = 280, RowHeight = 116, IconSize = 84, TextLeft = IconSize + 20;
    const float PictureRadius = 20, IconRadius = 20, ButtonInset = 16;

    Sprite? framedPicture;

    /// <param name="clicked">What the picture and the button do.</param>
    public PromoCard(Action? clicked = null)
    {
        Size = new(CardWidth, CardHeight);
        var farewell = ResourceLoadHelper.GetSpriteByName("QuitScreen", "farewell");
        MainImage = Add(new Button(clicked, farewell) { Mode = ImageMode.Fit }.Across(top: 0, PictureHeight));
        Picture = Add(new Node { Name = "Picture" });
        Picture.Add(Style.CornerMatte(Palette.Paper, PictureRadius));
        CallToAction = Picture.Add(new CaptionButton(Texts.UI("QuitPanel.Get"), ButtonLook.Reward, () => clicked?.Invoke()))
            .Named("CallToAction").Sized(160, 56).Pivoted(Anchor.BottomRight).At(Anchor.BottomRight, -ButtonInset, ButtonInset);

        var row = Add(new Node().Across(PictureHeight, RowHeight));
        // However the icon is shaped, it shows as a rounded square, as app icons are.
        IconImage = row.Add(new Image { Mode = ImageMode.Cover }.Sized(IconSize, IconSize).At(Anchor.Left, IconSize / 2, 0));
        IconImage.Add(Style.CornerMatte(Palette.Paper, IconRadius));
        TitleText = row.Add(Style.Strong("", TypeSize.Body).Aligned(Anchor.Left).Stretched(TextLeft, top: 14, bottom: 68));
        DescText = row.Add(Style.Paragraph("", TypeSize.Small, Palette.Muted).Aligned(Anchor.TopLeft))
            .Stretched(TextLeft, top: 48, bottom: 14);
        FramePicture();
    }

    public Button MainImage { get; }

    /// <summary>The part of the picture's place that the picture fills, with what lies on it.</summary>
    public Node Picture { get; }

    public CaptionButton CallToAction { get; }
    public Image IconImage { get; }
    public Text TitleText { get; }
    public Text DescText { get; }

    protected override void Update()
    {
        if (MainImage.Sprite != framedPicture)
            FramePicture();
    }

    // A picture of another shape than its place is fitted inside it, and the button and the corners go with it.
    void FramePicture()
    {
        framedPicture = MainImage.Sprite;
        var place = MainImage.Size;
        var size = framedPicture is { Size: var picture } ? picture * MathF.Min(place.X / picture.X, place.Y / picture.Y) : place;
        Picture.Size = size;
        Picture.Position = MainImage.Position;
    }
}
