using Quillmere.UI;

namespace Quillmere.Content;

/// <summary>The card that promotes one app over the whole screen.</summary>
[Template(Path)]
public sealed class FullAdPanel : BasePanel
{
    const string Path = "Prefabs/FullAdPanel";
    const float CardZoom = 1.08f;

    readonly PromoCard promo;
    MoreGameItem item = MoreGameLocalAdsList.MoreGameAds[0];

    public FullAdPanel()
    {
        Add(new Backdrop());
        var card = Add(new DialogCard(PromoCard.CardWidth + 2 * Style.Margin, DialogCard.HeaderHeight + PromoCard.CardHeight + 16));
        card.Zoom = CardZoom;
        card.AddHeader(Texts.UI("MoreGame.Featured"), Hide);
        promo = card.Add(new PromoCard(OnBtnAdClick).Pivoted(Anchor.Top).At(Anchor.Top, 0, -DialogCard.HeaderHeight));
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
        promo.MainImage.Sprite = manager.GetMoreGameItemAdSprite(item);
        if (promo.MainImage.Sprite is null)
        {
            Hide();
            return;
        }
        promo.IconImage.Sprite = manager.GetMoreGameItemIconSprite(item);
        promo.TitleText.Value = manager.GetMoreGameItemNameText(item);
        promo.DescText.Value = manager.GetMoreGameItemDescText(item);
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
