/*
 * Builds a tile for each month of this year up to the current one, and shows the chosen month on a
 * detail card. A click on a tile runs RefreshData, which fills the card from the progress stored
 * in the tile and moves the outline. That progress is read when the panel is built, not on each
 * choice. A change of screen only places the nodes again.
 */
namespace Quillmere.UI;

/// <summary>The cups of this year's months, newest first, and what the chosen month still needs.</summary>
[Template("Prefabs/MonthPanel")]
public sealed class YearPanel : DailyScreen
{
    const int MonthsInYear = 12;

    readonly Node board, detail;
    readonly Image CurrentCup;
    readonly Text MonthTitle, DescText;
    readonly List<MonthItem> MonthItemList = [];

    public YearPanel() : base(Texts.UI("MonthPanel.Title"))
    {
        detail = Content.Add(Style.Plate(Palette.Shade, Style.DialogRadius));
        CurrentCup = detail.Add(new Image { Mode = ImageMode.Fit }.Named("CurrentCup"));
        MonthTitle = detail.Add(Style.Strong("", TypeSize.Display - 8, Color.White));
        DescText = detail.Add(Style.Paragraph("", color: Palette.Mist));
        board = Content.Add(Style.Plate(Palette.Shade, Style.DialogRadius));

        var today = TimeManager.Today;
        // In June this makes six tiles, June first, with June and May as recent; in January it
        // makes one. There is thus at least one tile for the size and the first choice below.
        for (var month = today.Month; month >= 1; month--)
        {
            MonthItem tile = new(new(today.Year, month, 1), isRecent: month >= today.Month - 1, RefreshData);
            MonthItemList.Add(board.Add(tile));
        }
        // Faint places for the months to come keep the board from looking bare early in the year.
        for (var month = today.Month; month < MonthsInYear; month++)
            board.Add(Style.Plate(Color.White.WithAlpha(0.04f), radius: 22)).Size = MonthItemList[0].Size;
        // Chooses the current month, which the loop added first.
        RefreshData(MonthItemList[0]);
    }

    protected override void DeviceChangeOnOnScreenChange()
    {
        base.DeviceChangeOnOnScreenChange();
        if (IsLandscape)
        {
            board.At(-226, -36).Sized(796, 612);
            LayOutTiles(columns: 4, pitch: new(190, 194), firstY: 194);
            detail.At(406, -36).Sized(436, 612);
            CurrentCup.At(0, 112).Sized(260, 286);
            MonthTitle.At(0, -90).Sized(380, 64).Aligned(Anchor.Center);
            DescText.At(0, -196).Sized(380, 130).Aligned(Anchor.Top);
        }
        else
        {
            board.At(0, -209).Sized(PortraitWidth, 806);
            LayOutTiles(columns: 3, pitch: new(209.5f, 190), firstY: 285);
            detail.At(0, 373).Sized(PortraitWidth, 326);
            CurrentCup.At(-200, 0).Sized(230, 253);
            MonthTitle.At(130, 52).Sized(380, 64).Aligned(Anchor.Left);
            DescText.At(130, -54).Sized(380, 130).Aligned(Anchor.TopLeft);
        }
    }

    void LayOutTiles(int columns, Vector2 pitch, float firstY)
    {
        // Runs over the tiles and the faint places alike, twelve in all, so the grid is full at 4
        // by 3 or 3 by 4. In portrait, index 4 falls in column 1 of row 1: x = (1 - 1) * 209.5 = 0
        // and y = 285 - 190 = 95.
        foreach (var (index, tile) in board.Children.Index())
            tile.At((index % columns - (columns - 1) / 2f) * pitch.X, firstY - index / columns * pitch.Y);
    }

    void RefreshData(MonthItem chosen)
    {
        var month = chosen.Progress;
        MonthTitle.Value = MonthProgress.MonthName(chosen.MonthNumber);
        // Below the best cup there is a next one, so Cup + 1 stays in range: 12 of 30 days give
        // cup 1, and the text says that cup 2 takes 8 more.
        DescText.Value = month.Cup == Cups.Best
            ? Texts.UI("MonthPanel.CupFinish")
            : Texts.UI("MonthPanel.CupNotFinish0", month.Done, month.Days, month.Standing(month.Cup + 1));
        CurrentCup.Sprite = Cups.Sprite(month.Cup);
        CurrentCup.Alpha = Cups.Opacity(month.Cup);
        MonthItemList.ForEach(tile => tile.Select(tile == chosen));
    }
}
