/*
 * Takes a theme's tile from loading to unlocking to choosing. A polling routine and the manager's
 * BundleChanged signal both call InitBg, which sets the thumbnail and, once there is one, has
 * LoadData check the theme's files. When all are on disk, ready stays true, polling ends and
 * SetUnlock offers either the price button or the picture. Unlocking only pays; choosing takes a
 * further click on the picture.
 */
using System.Globalization;
using Quillmere.Services;
using Quillmere.UI;

namespace Quillmere.Content;

/// <summary>
/// A theme's tile. It can be unlocked or chosen once its thumbnail and the theme's files have come; until then a click
/// asks for the files ahead of the rest.
/// </summary>
public sealed class ThemeElement : Node
{
    const float PictureWidth = 310, PictureHeight = 186, CaptionHeight = 62, PriceWidth = 128;
    const float RetrySeconds = 1;

    readonly ThemeItem data;
    readonly Action chosen;
    readonly Image LoadingImage;
    readonly CaptionButton BtnUnlock;
    /// <summary>
    /// reloadData lets only the first check queue missing files; the later ones just look, so a
    /// failed download isn't repeated every second.
    /// </summary>
    bool reloadData = true, ready;

    public ThemeElement(ThemeItem theme, Action chosen)
    {
        data = theme;
        this.chosen = chosen;
        Name = $"Theme{theme.Id}";
        Size = new(PictureWidth, PictureHeight + CaptionHeight);
        Add(Style.Plate(Palette.Muted).Across(top: 0, PictureHeight));
        Btn = Add(new Thumbnail(OnClick) { Name = "Btn", Color = Color.Gray(0.5f), Interactable = false });
        Btn.Across(top: 0, PictureHeight).Add(ThemePage.RoundedCorners());
        LoadingImage = Btn.Add(new Image(Style.Sprite("spinner")).Named("Loading").Sized(56, 56));

        var caption = Add(new Node().Across(PictureHeight + 8, CaptionHeight - 8));
        var name = LanguageService.Instance.Language == LanguageInfo.English ? theme.NameEN : theme.NameCN;
        caption.Add(Style.Strong(name, TypeSize.Body).Stretched(left: 4, right: PriceWidth + 8).Aligned(Anchor.Left));
        var price = theme.Price.ToString(CultureInfo.InvariantCulture);
        BtnUnlock = caption.Add(new CaptionButton(price, ButtonLook.Reward, OnUnlock, "lock"));
        BtnUnlock.Named("BtnUnlock").Sized(PriceWidth, 46).At(Anchor.Right, -PriceWidth / 2, 0).Hidden();
    }

    public Button Btn { get; }

    /// <summary>
    /// The list must already reach this Id; ThemeManager extends it while reading the
    /// configuration.
    /// </summary>
    bool IsUnlocked => GlobalSetting.Instance.ThemeUnlockList[data.Id];

    protected override void Start()
    {
        ThemeManager.Instance.BundleChanged.Subscribe(this, InitBg);
        StartRoutine(RetryUntilReady());
    }

    /// <summary>Its thumbnail or its files are on their way; not once their download has failed for good.</summary>
    bool IsWaiting => !ready && !(Btn.Sprite is null ? ThemeManager.Instance.BundleFailed : ThemeManager.Instance.HasFailed(data));

    protected override void Update()
    {
        var waiting = IsWaiting;
        if (LoadingImage.Active != waiting)
            LoadingImage.Active = waiting;
        if (!waiting)
            return;
        LoadingImage.Rotation -= 360 * Run.UnscaledDeltaTime;
        // Asks for the next frame so that the spinner keeps turning; once waiting ends, no more
        // are requested from here.
        Run.RequestFrameIn(0, unscaled: true);
    }

    IEnumerable<Wait> RetryUntilReady()
    {
        // BundleChanged doesn't report the arrival of a theme's own files, so they are polled for.
        while (!ready)
        {
            InitBg();
            yield return Wait.Seconds(RetrySeconds);
        }
    }

    void InitBg()
    {
        Btn.Sprite = ThemeManager.Instance.GetThemeBg(data.Thumb);
        if (Btn.Sprite is not null && !ready)
            LoadData();
    }

    void LoadData()
    {
        ready = ThemeManager.Instance.CheckResourceLoad(data, reloadData);
        reloadData = false;
        // Clickable while files are missing, so that a click can request them; SetUnlock decides
        // afterwards.
        Btn.Interactable = !ready;
        if (!ready)
            return;
        LoadingImage.Active = false;
        Btn.Color = Color.White;
        SetUnlock();
    }

    /// <summary>
    /// Exactly one of the two buttons is usable: the price while locked, the picture once unlocked.
    /// </summary>
    void SetUnlock() => (BtnUnlock.Active, Btn.Interactable) = (!IsUnlocked, IsUnlocked);

    void OnUnlock()
    {
        var settings = GlobalSetting.Instance;
        // Exactly enough coins will do: 500 coins at a price of 500 leave 0.
        if (settings.Coin < data.Price)
        {
            BasePanel.OpenPanel("Prefabs/BuyCoinPanel");
            return;
        }
        settings.Coin -= data.Price;
        settings.ThemeUnlockList[data.Id] = true;
        // Payment and unlocking are both set before saving, so neither is stored without the
        // other.
        settings.Save();
        Run.Preferences.Flush();
        SetUnlock();
        AppGameRoot.PlayOneShot(Sounds.Unlock);
        Analytics.ResourceEvent(ResourceFlow.Sink, data.Price, $"Theme{data.Id}");
    }

    void OnClick()
    {
        if (!ready)
        {
            // Queues the missing files near the front and clears their failed marks, which also
            // brings the spinner back after a failure.
            ThemeManager.Instance.RequestTheme(data);
            return;
        }
        GlobalSetting.Instance.ThemeIndex = data.Id;
        chosen();
    }

    /// <summary>Stays bright while it is locked, since it is what the player is saving for.</summary>
    sealed class Thumbnail(Action clicked) : Button(clicked)
    {
        protected override void ShowState(ButtonState state) =>
            base.ShowState(state == ButtonState.Disabled ? ButtonState.Normal : state);
    }
}
