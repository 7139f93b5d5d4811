/*
 * Fills a dialog card with one row per promoted app, once, in the constructor; a later change of
 * the manager's list doesn't reach an open panel. The screen handler then fits the card's height
 * to the rows.
 */
using Quillmere.UI;

namespace Quillmere.Content;

/// <summary>The list of promoted apps.</summary>
[Template("Prefabs/MoreGamePanel")]
public sealed class MoreGamePanel : BasePanel
{
    const float CardWidth = 660, RowPitch = 120, FootMargin = 24, ScreenMargin = 40;

    readonly DialogCard card;
    readonly ScrollView list;

    public MoreGamePanel()
    {
        Add(new Backdrop());
        card = Add(new DialogCard(CardWidth, 0));
        card.AddHeader(Texts.UI("MoreGame.Title"), Hide);
        list = card.Add(new ScrollView().Stretched(top: DialogCard.HeaderHeight, bottom: FootMargin));

        var offered = MoreGameManager.Instance.MoreGameItemList;
        // An empty list from the manager falls back to the local one.
        var items = offered.Count > 0 ? offered : MoreGameLocalAdsList.MoreGameAds;
        foreach (var (index, item) in items.Index())
            list.Content.Add(new MoreGameElement(item, index).Across(RowPitch * index + 4, RowPitch - 10, margin: 28));
        list.Content.Height = RowPitch * items.Count;
    }

    protected override void DeviceChangeOnOnScreenChange()
    {
        base.DeviceChangeOnOnScreenChange();
        var wholeHeight = DialogCard.HeaderHeight + list.Content.Height + FootMargin;
        // Rows that don't fit between the two screen margins are reached by scrolling.
        card.Height = MathF.Min(wholeHeight, ReferenceResolution.Y - 2 * ScreenMargin);
    }
}
