/*
 * Builds a month's tile from the progress read at construction, with its name, its cup on a disc
 * and, for a recent month without a cup, a status line. Afterwards only the gold outline changes,
 * through Select.
 */
namespace Quillmere.UI;

/// <summary>One month of the year view, with the cup that it has earned.</summary>
public sealed class MonthItem : Button
{
    readonly Image outline;

    /// <param name="isRecent">This month or the one before.</param>
    public MonthItem(DateTime month, bool isRecent, Action<MonthItem> chosen)
        : base(sprite: ResourceLoadHelper.DailyChallenge(isRecent ? "bg_month_green" : "bg_month_blue"))
    {
        MonthNumber = month.Month;
        // Must precede InitMonth and RefreshMonth, which both ask HasCup. A default progress of 0
        // out of 0 days would count as one cup, since 0 completed days meet the "every day" goal
        // of 0.
        Progress = MonthProgress.Of(month);
        Clicked = () => chosen(this);
        InitMonth(isRecent);
        RefreshMonth();
        outline = Add(Style.Outline(Palette.Gold, radius: 26).Stretched(-5, -5, -5, -5).Hidden());
    }

    public int MonthNumber { get; }
    public MonthProgress Progress { get; }

    bool HasCup => Progress.Cup != Cups.None;

    public void Select(bool selected) => outline.Active = selected;

    void InitMonth(bool isRecent)
    {
        Add(Style.Strong(MonthProgress.MonthName(MonthNumber), TypeSize.Small, Color.White))
            .Across(top: 8, height: 32, margin: 12);
        var status = isRecent && !HasCup ? Texts.UI("MonthPanel.DoingStatus0") : "";
        Add(Style.Label(status, TypeSize.Caption, Color.White).Across(top: 148, height: 24, margin: 12));
    }

    void RefreshMonth()
    {
        var disc = Add(Style.Picture(ResourceLoadHelper.DailyChallenge(HasCup ? "bg_cup_red" : "bg_cup_grey"), 104, 104));
        disc.At(0, -5).Add(Style.Picture(Cups.Sprite(Progress.Cup), 76, 84));
    }
}
