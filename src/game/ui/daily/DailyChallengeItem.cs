/*
 * Draws a day as its number or, once completed, as one of two crowns, on a ground coloured by
 * reach, completion and selection. Init sets the day's state and Select its selection; both end in
 * the same colour choice, so either can be repeated without losing what the other set. A click
 * passes the day's number to the callback given to the constructor.
 */
namespace Quillmere.UI;

/// <summary>One day of the calendar.</summary>
public sealed class DailyChallengeItem : Button
{
    public const float CrownScale = 0.21f;

    static readonly Color LaterDayColor = Color.Bytes(42, 70, 40);

    readonly Crown CompleteIcon1, CompleteIcon2;
    readonly Text DateText;

    public DailyChallengeItem(int day, Action<int> chosen) : base(() => chosen(day))
    {
        DateNumber = day;
        this.Rounded(Color.Clear, radius: 14).Sized(87, 64).Named($"Day{day}");
        DateText = Add(new Text($"{day}", TypeSize.Heading).Stretched());
        CompleteIcon1 = Add(new Crown(onTheDay: true) { Zoom = CrownScale });
        CompleteIcon2 = Add(new Crown(onTheDay: false) { Zoom = CrownScale });
    }

    public int DateNumber { get; }

    /// <summary>One of the day states of <see cref="BaseStatisticsData"/>.</summary>
    public int Status { get; private set; }

    public bool SelectItem { get; private set; }

    bool IsCompleted => Status != BaseStatisticsData.NotCompleted;

    public void Init(bool isReached, int status)
    {
        Interactable = isReached;
        Status = status;
        CompleteIcon1.Active = Status == BaseStatisticsData.CompletedOnTheDay;
        CompleteIcon2.Active = Status == BaseStatisticsData.CompletedLater;
        DateText.Active = !IsCompleted;
        DateText.Bold = isReached;
        DateText.Color = isReached ? Color.White : LaterDayColor;
        // Comes last, since the colour depends on the Interactable and Status set above. Passing
        // SelectItem back keeps the selection when only the status changes, as when the flying
        // crown lands on the chosen day.
        Select(SelectItem);
    }

    public void Select(bool selected)
    {
        SelectItem = selected;
        // The first arm that fits wins, so a day not yet reached is coloured alike whether
        // selected or not.
        Color = (Interactable, IsCompleted, selected) switch
        {
            (false, _, _) => AppConfig.Color0Alpha0,
            (_, false, false) => AppConfig.DailyChallengeNotCompleteColor,
            (_, false, true) => AppConfig.DailyChallengeReachClickColor,
            (_, true, false) => AppConfig.DailyChallengeCompleteNotClickColor,
            (_, true, true) => AppConfig.DailyChallengeCompleteClickColor,
        };
    }

    // A day still to come has a look of its own and needs no greying.
    protected override void ShowState(ButtonState state) =>
        base.ShowState(state == ButtonState.Disabled ? ButtonState.Normal : state);
}
