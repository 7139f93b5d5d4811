/*
 * Builds the menu's nodes and places them for portrait or landscape. The constructor creates
 * everything once: title, a tile per game, the daily panel with an item per game, and the option
 * buttons. DeviceChangeOnOnScreenChange then picks one of two layouts, which position the lists by
 * index, and lets the daily items arrange their own insides. Both layouts set the same properties,
 * zoom included, so nothing lingers from the other orientation; a property added to one belongs in
 * the other too.
 */
namespace Quillmere.UI;

public sealed partial class MenuScene
{
    /// <summary>The side of a game's tile as it is drawn, and the strip at its foot that is left for the name.</summary>
    const float TileSide = 240, TileNameHeight = 56;

    readonly Image title;
    readonly Node DailyRectTransform, dailyHeader;
    readonly Text MonthText, DayText;
    /// <summary>
    /// Screen places follow the order in these lists: the enum's order for games, and themes,
    /// settings, quit for the options.
    /// </summary>
    readonly List<Button> GameList, BtnOptionList;
    readonly List<DailyItem> DailyList;

    public MenuScene()
    {
        SortingOrder = Layer.Screen;
        Add(new SplashPanel());
        title = Add(new Image(ResourceLoadHelper.GetSpriteByName("Menu", "title")) { Mode = ImageMode.Fit });
        GameList = [.. Enum.GetValues<GameType>().Select(type => Add(GameTile(type)))];

        DailyRectTransform = Add(Style.Plate(Palette.Shade, Style.DialogRadius));
        dailyHeader = DailyRectTransform.Add(new Node());
        dailyHeader.Add(Style.Icon("daily", Palette.Gold, 32).At(Anchor.Left, 16, 0));
        dailyHeader.Add(Style.Strong(Texts.UI("NewGame.Daily"), color: Color.White).Aligned(Anchor.Left)
            .Stretched(left: 44, right: 240));
        MonthText = dailyHeader.Add(Style.Label("", color: Palette.Mist).Aligned(Anchor.Right)
            .At(Anchor.Right, -144, 0).Sized(180, 40));
        // The second Add returns the text and not the gold plate, so the field holds the day's
        // number itself.
        DayText = dailyHeader.Add(Style.Plate(Palette.Gold, radius: 10).At(Anchor.Right, -22, 0).Sized(44, 38))
            .Add(Style.Strong("", TypeSize.Body, Palette.Navy).Stretched());
        DailyList = [.. Enum.GetValues<GameType>().Select(type => DailyRectTransform.Add(new DailyItem(type)))];

        BtnOptionList =
        [
            Add(new BarButton("theme", Texts.UI("Menu.Themes"), () => OnClick(() => OpenPanel("Prefabs/ThemePanel")))),
            Add(new BarButton("settings", Texts.UI("Play.Settings"), () => OnClick(() => OpenPanel("Prefabs/SettingPanel")))),
            Add(new BarButton("quit", Texts.UI("Menu.Quit"), () => OnClick(AskToQuit))),
        ];
    }

    protected override void DeviceChangeOnOnScreenChange()
    {
        base.DeviceChangeOnOnScreenChange();
        if (IsLandscape)
            LayOutLandscape();
        else
            LayOutPortrait();
        DailyList.ForEach(tile => tile.LayOut(IsLandscape));
    }

    Button GameTile(GameType type)
    {
        Button tile = new(() => OnClick(() => Play(type))) { Size = new(TileSide) };
        // Added first, so that the picture and then the name lie over the shadow.
        tile.Add(Style.DropShadow(spread: 20, strength: 0.35f));
        tile.Add(new Image(type.Tile()));
        // The name takes the lowest 56 of the tile's 240, starting at 184.
        tile.Add(Style.OnTable(type.Title(), TypeSize.Heading).Across(TileSide - TileNameHeight, TileNameHeight, margin: 14));
        return tile;
    }

    void LayOutPortrait()
    {
        title.At(0, 548).Sized(520, 130);
        // Two columns and two rows: indexes 0 and 1 at height 316, 2 and 3 at 0. A fifth game
        // would land on top of the third. Zoomed to about 293, the tiles keep some 23 between
        // them.
        foreach (var (index, tile) in GameList.Index())
            tile.At(index % 2 == 0 ? -158 : 158, index < 2 ? 316 : 0).Zoom = 1.22f;
        DailyRectTransform.At(0, -309).Sized(672, 266);
        dailyHeader.Across(top: 8, height: 52, margin: 22);
        // Four items centre on the panel at -246, -82, 82 and 246; each is 154 wide in portrait,
        // which leaves gaps of 10.
        foreach (var (index, tile) in DailyList.Index())
            tile.At(-246 + 164 * index, -26);
        foreach (var (index, button) in BtnOptionList.Index())
            button.At(-200 + 200 * index, -540).Zoom = 1.25f;
    }

    void LayOutLandscape()
    {
        title.At(0, 332).Sized(208, 52);
        // One row at -390, -130, 130 and 390, with tiles about 221 wide after the zoom.
        foreach (var (index, tile) in GameList.Index())
            tile.At(-390 + 260 * index, 192).Zoom = 0.92f;
        DailyRectTransform.At(0, -140).Sized(1050, 370);
        dailyHeader.Across(top: 12, height: 56, margin: 24);
        // The landscape items are 240 wide at a pitch of 256, so 16 stays between them.
        foreach (var (index, tile) in DailyList.Index())
            tile.At(-384 + 256 * index, -29);
        // The options become a column at the right, at heights -30, -140 and -250.
        foreach (var (index, button) in BtnOptionList.Index())
            button.At(583, -30 - 110 * index).Zoom = 1f;
    }
}
