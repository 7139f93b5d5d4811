using Quillmere.Table;

namespace Quillmere.UI;

/// <summary>The sheet that slides up from the bottom of a game and offers the ways to start a deal.</summary>
public abstract class NewGamePanel : BasePanel
{
    const float HiddenY = -443, SlideTime = 0.5f;
    const float TileWidth = 148, TileHeight = 168, TilePitch = 160;
    const float SheetWidth = 680, ContentHeight = 292, TileRise = 26;

    /// <summary>How far the sheet reaches below the window, which hides its lower corners.</summary>
    const float Sunk = Style.DialogRadius;

    /// <summary>How far a side of the sheet keeps from a caption of the table's bar.</summary>
    const float CaptionClearance = 8;

    readonly BasePage page;
    readonly float shownY;
    readonly Backdrop UIMask;
    readonly DialogCard PanelTransform;

    /// <param name="special">The game's own way to choose a deal.</param>
    protected NewGamePanel(float shownY, Choice special)
    {
        page = Run.Get<BasePage>();
        this.shownY = shownY;
        UIMask = Add(new Backdrop(Close));
        // Its content stands where it always did around the shown height; below that the sheet reaches past the window's
        // edge, so that it covers the bar's buttons whole rather than cutting them in half.
        var height = ContentHeight / 2 + shownY + Sunk;
        PanelTransform = Add(new DialogCard(SheetWidth, height).Pivoted(new(0.5f, (shownY + Sunk) / height)).At(Anchor.Bottom, 0, HiddenY));
        PanelTransform.AddHeader(Texts.UI("NewGame.Title"), Close);

        Choice[] choices =
        [
            new("shuffle", "NewGame.Random", page => page.StartRandomGame()),
            new("replay", "NewGame.Replay", page => page.ReplayGame()),
            special,
            new("daily", "NewGame.Daily", page => page.OnChallengeRelease()),
        ];
        // The first, a random deal, is the main one, which Enter clicks.
        foreach (var (index, choice) in choices.Index())
            PanelTransform.Add(Tile(choice, index == 0 ? ButtonLook.Primary : ButtonLook.Secondary))
                .At(Anchor.Top, (index - 1.5f) * TilePitch, TileHeight / 2 + TileRise - ContentHeight).Shortcut = index == 0 ? Key.Enter : null;
    }

    protected sealed record Choice(string Icon, string CaptionKey, Action<BasePage> Start);

    protected static Choice WinnableDeal => new("winnable", "NewGame.Winnable", page => page.StartWinDealGame());

    protected override bool IsKept => true;

    public override void Show()
    {
        base.Show();
        UIMask.Active = true;
        Slide(shownY);
    }

    protected override void Depart()
    {
        UIMask.Active = false;
        Slide(HiddenY).OnComplete(base.Depart);
    }

    /// <summary>Widens the sheet until its sides pass between the captions of the bar that it reaches down over.</summary>
    protected override void Update()
    {
        var sheet = PanelTransform.WorldBounds;
        var pixels = sheet.Size.X / PanelTransform.Width;
        PanelTransform.Width = 2 * page.HalfWidthClearOfBar(sheet.Center.X, SheetWidth / 2 * pixels, CaptionClearance * pixels) / pixels;
    }

    protected override bool OnBackKeyPressed(string key)
    {
        Close();
        return false;
    }

    Button Tile(Choice choice, ButtonLook look)
    {
        var tile = new Button(() => OnClick(choice.Start)).Rounded(look.Plate, 20).Sized(TileWidth, TileHeight);
        tile.Add(Style.Icon(choice.Icon, look.Content, 56).At(0, 32));
        var caption = Style.Strong(Texts.UI(choice.CaptionKey), TypeSize.Small, look.Content);
        tile.Add(caption.At(0, -40).Sized(TileWidth - 16, 60)).Wraps = true;
        return tile;
    }

    void Close() => OnClick(page =>
    {
        if (!page.IsPlaying)
            page.SetNewGameEffect(true);
    });

    void OnClick(Action<BasePage> act)
    {
        PlayBtnClick();
        Hide();
        act(page);
    }

    Tween Slide(float y)
    {
        PanelTransform.KillTweens();
        return PanelTransform.SlideTo(new(0, y), SlideTime).Unscaled();
    }
}
