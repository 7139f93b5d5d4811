namespace Quillmere.UI;

/// <summary>What the calendar and the year view share: felt over the whole window, under a title bar with a way back.</summary>
public abstract class DailyScreen : BasePanel
{
    protected const float PortraitWidth = 688, LandscapeWidth = 1248;

    readonly Node TopTransform;
    readonly Text gameName;
    readonly Image GameTypeIcon;

    protected DailyScreen(string title)
    {
        IsPointerTarget = true;
        Content = Add(new Node().Stretched());
        Content.Add(new SplashPanel { Color = AppConfig.BackgroundColor[GlobalSetting.DefaultBackground] * Color.Gray(0.8f) });
        TopTransform = Content.Add(new Node());
        TopTransform.Add(new IconButton("back", ButtonLook.Glass, CloseWithClick).At(Anchor.Left, 32, 0));
        TopTransform.Add(Style.OnTable(title, TypeSize.Title).Aligned(Anchor.Left).Stretched(left: 80, right: 240));
        gameName = TopTransform.Add(Style.Label("", color: Palette.Mist).Aligned(Anchor.Right))
            .At(Anchor.Right, -156, 0).Sized(160, 40);
        GameTypeIcon = TopTransform.Add(new Image { Zoom = 0.72f }.At(Anchor.Right, -32, 0));
    }

    /// <summary>Everything that is seen of the screen, so that it can fade in as one.</summary>
    protected Node Content { get; }

    protected static AppGameRoot Root => AppGameRoot.Instance;

    protected bool IsTall => !IsLandscape && AppGameHelper.ScreenLong() && Height > Width;

    public override void Show()
    {
        gameName.Value = Root.dailyType.Title();
        GameTypeIcon.Sprite = ResourceLoadHelper.GetSpriteByName("Menu", Root.GetDailyIcon());
        GameTypeIcon.SetNativeSize();
        base.Show();
    }

    protected override void DeviceChangeOnOnScreenChange()
    {
        base.DeviceChangeOnOnScreenChange();
        TopTransform.At(Anchor.Top, 0, IsTall ? -70 : -45).Sized(IsLandscape ? LandscapeWidth : PortraitWidth, 60);
    }
}
