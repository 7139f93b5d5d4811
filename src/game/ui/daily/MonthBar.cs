/*
 * Shows a month as a count, a filled track and a mark for each cup. Show sets all of it at once,
 * while GrowTo changes only the count and the fill. Call Show for the same month first, since
 * GrowTo leaves the marks where they are.
 */
namespace Quillmere.UI;

/// <summary>A month's completed days as a bar, with each cup standing where it is earned.</summary>
public sealed class MonthBar : Image
{
    const float TrackHeight = 18, FillTime = 0.5f;

    readonly Text MonthBarText;
    readonly Image MonthBarImage;
    readonly List<(Node Mark, Text Days)> milestones = [];

    public MonthBar()
    {
        this.Rounded(Palette.Shade, Style.DialogRadius);
        MonthBarText = Add(Style.Strong("", TypeSize.Heading, Color.White).At(Anchor.Left, 68, 0).Sized(100, 40));
        var track = Add(Style.Plate(Color.White.WithAlpha(0.16f), TrackHeight / 2).Across(top: 74, TrackHeight, margin: 86));
        track.X += 44;
        MonthBarImage = track.Add(Style.Plate(Palette.Gold, TrackHeight / 2).Stretched());
        MonthBarImage.Mode = ImageMode.LinearFill;
        foreach (var cup in Cups.All)
        {
            var mark = track.Add(new Node());
            mark.Add(Style.Picture(Cups.Sprite(cup), 48, 52).At(0, 38));
            milestones.Add((mark, mark.Add(Style.Label("", TypeSize.Small, Palette.Mist).At(0, -27).Sized(48, 26))));
        }
    }

    public float Fill => MonthBarImage.FillAmount;

    public void Show(MonthProgress month)
    {
        // A fill still growing from GrowTo would otherwise overwrite the amount set next.
        MonthBarImage.KillTweens();
        MonthBarImage.FillAmount = month.Share;
        ShowCount(month);
        // Pairs by position, which holds because the constructor added the milestones in the order
        // of Cups.All.
        foreach (var (cup, (mark, days)) in Cups.All.Zip(milestones))
        {
            var needed = Cups.DaysFor(cup, month.Days);
            // The anchor takes a share of the track's width: in a month of 30 days the marks stand
            // at 10/30, 20/30 and 30/30.
            mark.At(Anchor.Left with { X = (float)needed / month.Days }, 0, 0);
            days.Value = $"{needed}";
        }
    }

    public void GrowTo(MonthProgress month)
    {
        ShowCount(month);
        MonthBarImage.FillTo(month.Share, FillTime);
    }

    void ShowCount(MonthProgress month) => MonthBarText.Value = $"{month.Done}/{month.Days}";
}
