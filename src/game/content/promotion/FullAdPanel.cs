using Quillmere.UI;

namespace Quillmere.Content;

/// <summary>The card that promotes one app over the whole screen.</summary>
[Template(Path)]
public sealed class FullAdPanel : BasePanel
{
    const string Path = "Prefabs/FullAdPanel";
    const float PictureWidth = 560, PictureHeight = 280, IconSize = 84;

    readonly Image BtnAdImage, IconImage;
    readonly Text NameText, DescText;
    MoreGameItem item = MoreGameLocalAdsList.MoreGameAds[0];

    public FullAdPanel()
    {
        Add(new Backdrop());
        var card = Add(new DialogCard(PictureWidth + 2 * Style.Margin, 652));
        IconImage = card.Add(Style.Picture(null, IconSize, IconSize).At(Anchor.TopLeft, Style.Margin + IconSize / 2, -70));
        NameText = card.Add(Style.Strong("", TypeSize.Title).Across(top: 28, IconSize, margin: 118).Aligned(Anchor.Left));
        NameText.X += 20;
        card.Add(new IconButton("close", ButtonLook.Quiet, Hide).At(Anchor.TopRight, -56, -70));
        BtnAdImage = card.Add(new Button(OnBtnAdClick) { Name = "BtnAd", Mode = ImageMode.Fit }.Across(132, PictureHeight, Style.Margin));
        DescText = card.Add(Style.Paragraph("").Across(top: 428, height: 104, Style.Margin));
        card.Add(new CaptionButton(Texts.UI("MoreGame.Get"), ButtonLook.Primary, OnBtnAdClick, "download").At(Anchor.Bottom, 0, 68));
        MoreGameManager.Instance.BundleChanged.Subscribe(this, Refresh);
    }

    public static FullAdPanel Instance => (FullAdPanel)FindOrBuild(Path)!;

    public void Show(MoreGameItem promoted)
    {
        item = promoted;
        Show();
    }

    public override void Show()
    {
        base.Show();
        Refresh();
    }

    void Refresh()
    {
        var manager = MoreGameManager.Instance;
        BtnAdImage.Sprite = manager.GetMoreGameItemAdSprite(item);
        if (BtnAdImage.Sprite is null)
        {
            Hide();
            return;
        }
        IconImage.Sprite = manager.GetMoreGameItemIconSprite(item);
        NameText.Value = manager.GetMoreGameItemNameText(item);
        DescText.Value = manager.GetMoreGameItemDescText(item);
    }

    void OnBtnAdClick()
    {
        // The name came from the host, so it may be made to look like a key of the game's own.
        if (!Run.Preferences.HasKey(item.Name) && !OwnPreferences.Contains(item.Name))
            MoreGameManager.SetPlayPrefs(item.Name, 0);
        MoreGameManager.Instance.OnClick(item, "_FullAdPanel");
        Hide();
    }
}
