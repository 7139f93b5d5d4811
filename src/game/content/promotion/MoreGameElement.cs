using Quillmere.UI;

namespace Quillmere.Content;

/// <summary>One app in the list of promoted apps. The whole row leads to its store page.</summary>
public sealed class MoreGameElement : Button
{
    const float IconSize = 84, IconRadius = 20, Rim = 2, Wash = 0.9f;

    static readonly Color OddRowColor = Color.Bytes(5, 200, 48);

    readonly MoreGameItem item;
    readonly Image IconImage;
    readonly Text NameText;

    public MoreGameElement(MoreGameItem item, int index)
    {
        this.item = item;
        Name = $"Row{index}";
        Clicked = () => MoreGameManager.Instance.OnClick(item, "_MoreGameItem");
        var odd = index % 2 == 1;
        var rowColor = odd ? OddRowColor : Palette.Accent;
        this.Rounded(rowColor, Style.ControlRadius + Rim);
        // Under this wash the row's colour is a bright rim and a pale ground that ink reads on.
        Add(Style.Plate(Color.White.WithAlpha(Wash)).Stretched(Rim, Rim, Rim, Rim));

        // However the icon is shaped, it shows as a rounded square, as app icons are.
        IconImage = Add(new Image { Mode = ImageMode.Cover }.Sized(IconSize, IconSize).At(Anchor.Left, 56, 0));
        IconImage.Add(Style.CornerMatte(Color.Lerp(rowColor, Color.White, Wash), IconRadius));
        NameText = Add(Style.Strong("").Stretched(left: 116, right: 170).Aligned(Anchor.Left));
        var download = Add(new CaptionButton(Texts.UI("MoreGame.Get"), ButtonLook.Primary, Clicked, "download"));
        download.Sized(140, 60).At(Anchor.Right, -90, 0);
        if (odd)
        {
            download.Sprite = ResourceLoadHelper.GetSpriteByName("GameOver", "btn_blue");
            (download.Color, download.Slices) = (Color.White, new(Style.ControlRadius, Style.ControlRadius));
        }

        var badge = Add(Style.Plate(Palette.Danger, 12).Named("New").Sized(56, 24).At(Anchor.TopLeft, 84, -18));
        badge.Add(Style.Strong(Texts.UI("MoreGame.New"), TypeSize.Caption, Color.White).Stretched(left: 6, right: 6));
        badge.Active = item.IsHot;

        MoreGameManager.Instance.BundleChanged.Subscribe(this, Refresh);
        Refresh();
    }

    void Refresh()
    {
        IconImage.Sprite = MoreGameManager.Instance.GetMoreGameItemIconSprite(item);
        NameText.Value = MoreGameManager.Instance.GetMoreGameItemNameText(item);
    }
}
