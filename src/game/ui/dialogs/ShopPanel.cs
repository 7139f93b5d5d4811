/*
 * Shows the coin balance above two rows that name what a win and a video earn. The constructor
 * builds the content, and DeviceChangeOnOnScreenChange gives the card and the rows their size for
 * the orientation. Update watches the stored balance, so coins that arrive while the shop is open
 * appear without anyone telling it.
 */
using Quillmere.Services;

namespace Quillmere.UI;

/// <summary>The coin balance and the ways to add to it.</summary>
[Template("Prefabs/ShopPanel")]
public sealed class ShopPanel : BasePanel
{
    const float RowHeight = 104, RowGap = 12, TextLeft = 96;
    /// <summary>
    /// Two rows, the gap between them, and the margin that stays free under the second.
    /// </summary>
    const float RowsHeight = 2 * RowHeight + RowGap + Style.Margin;

    readonly DialogCard ScrollViewRectTransform;
    readonly Node rows;
    readonly Text balance;
    /// <summary>
    /// Read before the constructor body runs, which prints it, so Update has nothing to do until
    /// the balance changes.
    /// </summary>
    long shownCoins = GlobalSetting.Instance.Coin;

    public ShopPanel()
    {
        Add(new Backdrop());
        var card = ScrollViewRectTransform = Add(new DialogCard(0, 0));
        card.AddHeader(Texts.UI("ShopPanel.Title"), CloseWithClick);
        var purse = card.Add(new Node().Stretched(top: DialogCard.HeaderHeight, bottom: RowsHeight));
        purse.Add(new Image(Style.Sprite("coins")).At(-80, 36));
        balance = purse.Add(Style.Strong($"{shownCoins}", TypeSize.Display).Named("Balance"))
            .Aligned(Anchor.Left).Sized(240, 72).At(165, 30);
        purse.Add(Style.Label(Texts.UI("ShopPanel.Text"), TypeSize.Small, Palette.Muted)).At(0, -62).Sized(608, 40);

        rows = card.Add(new Node());
        AddRow(0, "cards", "ShopPanel.Win", AppConfig.WinCoin);
        // AddRow returns the row to hang the button on. The button ends 24 from the right edge and
        // is 200 wide, so it fits in the 240 that the row's texts keep clear.
        AddRow(1, "video", "ShopPanel.Video", AppConfig.VideoCoin)
            .Add(new CaptionButton(Texts.UI("ShopPanel.Watch"), ButtonLook.Reward, Watch).Named("Watch"))
            .Sized(200, Style.ButtonHeight).Pivoted(Anchor.Right).At(Anchor.Right, -24, 0);
    }

    protected override void Update()
    {
        if (shownCoins == GlobalSetting.Instance.Coin)
            return;
        shownCoins = GlobalSetting.Instance.Coin;
        balance.Value = $"{shownCoins}";
    }

    protected override void DeviceChangeOnOnScreenChange()
    {
        base.DeviceChangeOnOnScreenChange();
        var layout = IsLandscape ? SheetLayout.Landscape : SheetLayout.ShortPortrait;
        ScrollViewRectTransform.At(0, layout.Y).Sized(layout.Width, layout.Height);
        // Anchors the rows to the foot of the card, whatever its height; the purse fills the space
        // above.
        rows.Across(layout.Height - RowsHeight, RowsHeight, Style.Margin);
    }

    /// <summary>
    /// Leaves the shop open, and Update shows the reward once it is stored.
    /// </summary>
    static void Watch()
    {
        PlayBtnClick();
        FreeCoins.Offer();
    }

    Image AddRow(int index, string icon, string titleKey, int coins)
    {
        // Row 0 starts at 0 and row 1 at 104 + 12 = 116.
        var row = rows.Add(Style.Plate(Palette.Well).Across(index * (RowHeight + RowGap), RowHeight));
        row.Add(Style.Icon(icon, Palette.Accent, 48).At(Anchor.Left, TextLeft / 2, 0));
        row.Add(Style.Strong(Texts.UI(titleKey), TypeSize.Body).Aligned(Anchor.Left))
            .Stretched(TextLeft, top: 12, right: 240, bottom: 54);
        // The coin is 30 wide and centred at 111, so it starts flush with the title at 96 and
        // leaves 10 before the amount at 136.
        row.Add(Style.Picture(Style.Sprite("coin"), 30, 30).At(Anchor.Left, TextLeft + 15, -20));
        row.Add(Style.Label($"+{coins}", TypeSize.Body, Palette.Muted).Aligned(Anchor.Left))
            .Stretched(TextLeft + 40, top: 54, right: 240, bottom: 14);
        return row;
    }
}
