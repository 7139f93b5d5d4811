/*
 * Shows a promoted app on a card, filled at construction and again whenever the manager raises
 * BundleChanged, since the picture may come later than the card.
 */
using Quillmere.UI;

namespace Quillmere.Content;

/// <summary>A promoted app's picture, icon and texts. Without its picture the card keeps its default content.</summary>
public sealed class PromotedAppCard : PromoCard
{
    readonly MoreGameItem item;
    readonly Sprite? defaultPicture;

    public PromotedAppCard(MoreGameItem item, Action clicked) : base(clicked)
    {
        this.item = item;
        // Read before the first Refresh, which may overwrite the sprite.
        defaultPicture = MainImage.Sprite;
        MoreGameManager.Instance.BundleChanged.Subscribe(this, Refresh);
        Refresh();
    }

    void Refresh()
    {
        var manager = MoreGameManager.Instance;
        var picture = manager.GetMoreGameItemAdSprite(item);
        MainImage.Sprite = picture ?? defaultPicture;
        // The icon and texts change only together with a picture.
        if (picture is null)
            return;
        IconImage.Sprite = manager.GetMoreGameItemIconSprite(item);
        TitleText.Value = manager.GetMoreGameItemNameText(item);
        DescText.Value = manager.GetMoreGameItemDescText(item);
    }
}
