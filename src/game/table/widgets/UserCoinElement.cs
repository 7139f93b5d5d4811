using Quillmere.UI;

namespace Quillmere.Table;

/// <summary>The coin balance, which rolls to its new value when it changes. A click leads to the free coins.</summary>
public sealed class UserCoinElement : MonoInstance<UserCoinElement>
{
    const float IconX = -79;
    const long Million = 1_000_000, Billion = 1_000_000_000;

    readonly Text CoinText;
    long currentCoin = GlobalSetting.Instance.Coin;
    float delayTime;

    public UserCoinElement()
    {
        var plate = Add(new Button(OnClick).Rounded(Palette.Navy, radius: 28).Named("Coins").Sized(216, 56));
        plate.Add(Style.Outline(Color.White.WithAlpha(0.18f), radius: 28).Stretched());
        plate.Add(Style.Picture(Style.Sprite("coin"), 44, 44).At(IconX, 0));
        CoinText = plate.Add(Style.Strong(TextOf(currentCoin), TypeSize.Heading, Color.White).Stretched(left: 56, right: 20));
    }

    public static string TextOf(long coins) => coins switch
    {
        < Million => $"{coins}",
        >= Billion => $"{(float)coins / Billion:N3}B",
        _ when coins % Million == 0 => $"{(float)coins / Million:N0}M",
        _ => $"{(float)coins / Million:N2}M",
    };

    /// <summary>Holds back coins that have just been credited, and counts them in after a delay.</summary>
    public void AddCoinDelay(float delay, int coin)
    {
        delayTime = delay;
        RefreshText(GlobalSetting.Instance.Coin - coin);
    }

    public Vector2 GetIconPosition() => Position + new Vector2(IconX, 0);

    protected override void Update()
    {
        var balance = GlobalSetting.Instance.Coin;
        if (currentCoin == balance)
            return;
        Run.RequestFrameIn(Math.Max(0, delayTime -= Run.DeltaTime));
        if (delayTime > 0)
            return;
        // The frame that ends the delay may follow a long sleep, of which only the time since counts.
        var ticks = Math.Min(Run.Ticks, 1 + (int)(-delayTime / Run.TickSeconds));
        for (var tick = 0; tick < ticks; tick++)
        {
            var gap = balance - currentCoin;
            RefreshText(currentCoin + (Math.Abs(gap) > 9 ? gap / 5 : Math.Sign(gap)));
        }
    }

    static void OnClick() => BasePanel.OpenPanel("Prefabs/ShopPanel");

    void RefreshText(long coins) => CoinText.Value = TextOf(currentCoin = coins);
}
