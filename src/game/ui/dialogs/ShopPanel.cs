using Quillmere.Services;

namespace Quillmere.UI;

/// <summary>The coin balance and the ways to add to it.</summary>
[Template("Prefabs/ShopPanel")]
public sealed class ShopPanel : BasePanel
{
    const float CardHeight = 640, RowHeight = 124, RowGap = 16, FirstRowTop = 340, TextLeft = 96;

    readonly DialogCard card;
    readonly Text balance;

    public ShopPanel()
    {
        Add(new Backdrop());
        card = Add(new DialogCard(0, CardHeight));
        card.AddHeader(Texts.UI("ShopPanel.Title"), CloseWithClick);
        card.Add(new Image(Style.Sprite("coins")).At(Anchor.Top, -80, -180));
        balance = card.Add(Style.Strong($"{GlobalSetting.Instance.Coin}", TypeSize.Display).Named("Balance"))
            .Aligned(Anchor.Left).Sized(240, 72).At(Anchor.Top, 165, -186);
        card.Add(Style.Label(Texts.UI("ShopPanel.Text"), TypeSize.Small, Palette.Muted))
            .Across(top: 274, height: 40, Style.Margin);

        AddRow(0, "cards", "ShopPanel.Win", AppConfig.WinCoin);
        AddRow(1, "video", "ShopPanel.Video", AppConfig.VideoCoin)
            .Add(new CaptionButton(Texts.UI("ShopPanel.Watch"), ButtonLook.Reward, Watch).Named("Watch"))
            .Sized(200, Style.ButtonHeight).Pivoted(Anchor.Right).At(Anchor.Right, -24, 0);
    }

    protected override void Update() => balance.Value = $"{GlobalSetting.Instance.Coin}";

    protected override void DeviceChangeOnOnScreenChange()
    {
        base.DeviceChangeOnOnScreenChange();
        card.Width = IsLandscape ? 1000 : 680;
    }

    static void Watch()
    {
        PlayBtnClick();
        FreeCoins.Offer();
    }

    Image AddRow(int index, string icon, string titleKey, int coins)
    {
        var row = card.Add(Style.Plate(Palette.Well).Across(FirstRowTop + index * (RowHeight + RowGap), RowHeight, Style.Margin));
        row.Add(Style.Icon(icon, Palette.Accent, 48).At(Anchor.Left, TextLeft / 2, 0));
        row.Add(Style.Strong(Texts.UI(titleKey), TypeSize.Body).Aligned(Anchor.Left))
            .Stretched(TextLeft, top: 22, right: 240, bottom: 64);
        row.Add(Style.Picture(Style.Sprite("coin"), 30, 30).At(Anchor.Left, TextLeft + 15, -20));
        row.Add(Style.Label($"+{coins}", TypeSize.Body, Palette.Muted).Aligned(Anchor.Left))
            .Stretched(TextLeft + 40, top: 64, right: 240, bottom: 24);
        return row;
    }
}
