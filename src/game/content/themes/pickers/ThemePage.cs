using Quillmere.UI;

namespace Quillmere.Content;

/// <summary>One tab of the theme dialog: scrolling options, with a frame around the chosen one.</summary>
public abstract class ThemePage : Node
{
    /// <summary>The room above the first row, for the frame.</summary>
    protected const float TopMargin = 12;

    const float FrameGap = 7;

    /// <summary>How deep the list fades out where more of it lies beyond the page.</summary>
    const float FadeDepth = 56;

    protected ThemePage()
    {
        ScrollView = Add(new ScrollView().Stretched());
        ScrollView.FadeEdges(Style.Sprite("fade"), Palette.Paper, FadeDepth);
        SelectBgImage = ScrollView.Content.Add(Style.Outline(Palette.Accent, Style.ControlRadius + FrameGap).Hidden());
        var badge = SelectBgImage.Add(new Image(Style.Sprite("disc")) { Color = Palette.Accent });
        badge.Sized(34, 34).At(Anchor.TopRight, -12, -12).Add(Style.Icon("check", Color.White, 22));
    }

    public ScrollView ScrollView { get; }
    public Image SelectBgImage { get; }

    /// <summary>Fits the options to the page's width.</summary>
    public abstract void LayOut();

    /// <summary>Frames the saved choice and applies it, when it is one of this page's.</summary>
    public abstract void Refresh();

    /// <summary>Rounds the corners of a picture that lies on the dialog's paper.</summary>
    internal static Image RoundedCorners() =>
        new Image(Style.Sprite("round_matte")) { Color = Palette.Paper, Slices = new(26, Style.ControlRadius + 1) }
            .Stretched(-1, -1, -1, -1);

    protected void Frame(Node? option)
    {
        SelectBgImage.Active = option is not null;
        option?.Add(SelectBgImage).Stretched(-FrameGap, -FrameGap, -FrameGap, -FrameGap);
    }
}
