/*
 * Tells the player how many coins a win and a video bring, then lets them put it off or go on to
 * the free coins offer.
 */
using Quillmere.Services;

namespace Quillmere.UI;

/// <summary>Says that the coins don't suffice for a theme, and offers a video.</summary>
[Template("Prefabs/BuyCoinPanel")]
public sealed class BuyCoinPanel : BasePanel
{
    public BuyCoinPanel()
    {
        Add(new Backdrop());
        var card = Add(new DialogCard(632, 500));
        card.AddHeader(Texts.UI("BuyCoinPanel.Title"));
        card.Add(new Image(Style.Sprite("coins")).At(Anchor.Top, 0, -175));
        var text = Texts.UI("BuyCoinPanel.Text", AppConfig.WinCoin, AppConfig.VideoCoin);
        card.Add(Style.Paragraph(text).Across(top: 262, height: 110, margin: 56));
        card.AddChoices(
            new(Texts.UI("BuyCoinPanel.Later"), ButtonLook.Secondary, CloseWithClick) { Name = "Later" },
            new(Texts.UI("ShopPanel.Watch"), ButtonLook.Reward, Watch, "video") { Name = "Watch" });
    }

    /// <summary>
    /// This dialog closes before the offer starts, whereas ShopPanel stays open behind its own
    /// Watch button.
    /// </summary>
    void Watch()
    {
        CloseWithClick();
        FreeCoins.Offer();
    }
}
