using Quillmere.UI;

namespace Quillmere.Content;

/// <summary>The card that promotes one app over the whole screen.</summary>
[Template(Path)]
public sealed class FullAdPanel : BasePanel
{
    const string Path = "Prefabs/FullAdPanel";
    const float CardZoom = 1.08f, FootMargin = 16;

    readonly DialogCard card;

    public FullAdPanel()
    {
        Add(new Backdrop());
        card = Add(new DialogCard(
            PromoCard.CardWidth + 2 * Style.Margin, DialogCard.HeaderHeight + PromoCard.CardHeight + FootMargin));
        card.Zoom = CardZoom;
        card.AddHeader(Texts.UI("MoreGame.Featured"), Hide);
    }

    public static FullAdPanel Instance => (FullAdPanel)FindOrBuild(Path)!;

    /// <summary>Promotes an app, or closes at once when its picture is missing.</summary>
    public void Show(MoreGameItem item)
    {
        Show();
        if (MoreGameManager.Instance.GetMoreGameItemAdSprite(item) is null)
        {
            Hide();
            return;
        }
        var promotion = card.Add(new PromotedAppCard(item, () => OnBtnAdClick(item)));
        promotion.Pivoted(Anchor.Top).At(Anchor.Top, 0, -DialogCard.HeaderHeight);
    }

    void OnBtnAdClick(MoreGameItem item)
    {
        // The name came from the host, so it may be made to look like a key of the game's own.
        if (!Run.Preferences.HasKey(item.Name) && !OwnPreferences.Contains(item.Name))
            MoreGameManager.SetPlayPrefs(item.Name, 0);
        MoreGameManager.Instance.OnClick(item, "_FullAdPanel");
        Hide();
    }
}
