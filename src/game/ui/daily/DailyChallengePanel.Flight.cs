namespace Quillmere.UI;

// Coming from the win dialog: after a first completion its crown flies onto the day.
public sealed partial class DailyChallengePanel
{
    /// <summary>From the dialog's continue button until the calendar covers the dialog and answers the player.</summary>
    public const float HandOverTime = 0.5f;

    const float FadeInTime = 0.25f, FlightTime = 0.6f, CrownFadeTime = 0.1f;

    Crown? CrownImage;

    /// <summary>Shows the month of a day that has just been won.</summary>
    /// <param name="crown">The dialog's crown when the day was won for the first time; the calendar takes it over.</param>
    public void ShowByWinPanel(DateTime showTime, Crown? crown)
    {
        Show(showTime);
        // The second half of a double click, or of a double back key, was still meant for the dialog.
        Content.IgnoresPointer = true;
        Delay(HandOverTime, () => Content.IgnoresPointer = false);
        if (crown is not null && showTime <= TimeManager.Today)
            StartCrownEffect(showTime, crown);
    }

    protected override bool OnBackKeyPressed(string key) => !Content.IgnoresPointer && base.OnBackKeyPressed(key);

    protected override void OnHide() => EndCrownEffect();

    void StartCrownEffect(DateTime day, Crown crown)
    {
        var (cell, month) = (DailyChallengeItemList[day.Day - 1], MonthProgress.Of(day));
        var before = month with { Done = month.Done - 1 };
        cell.Init(isReached: true, BaseStatisticsData.NotCompleted);
        monthBar.Show(before);
        if (month.Cup > before.Cup)
            cupStand.StartCupEffect(month.Cup);

        Content.Alpha = 0;
        Content.FadeTo(1, FadeInTime).After(HandOverTime - FadeInTime);

        CrownImage = crown;
        TakeOver(crown);
        FlyTo(cell, crown).After(HandOverTime);
        crown.ScaleTo(DailyChallengeItem.CrownScale, FlightTime).After(HandOverTime)
            .OnStart(() => AppGameRoot.PlayOneShot(Sounds.CrownDrop))
            .OnComplete(() =>
            {
                cell.Init(isReached: true, Root.GetDayDailyInfo(day));
                monthBar.GrowTo(month);
                crown.FadeTo(0, CrownFadeTime).OnComplete(EndCrownEffect);
            });
    }

    // The dialog may still be popping in, so the crown keeps its own scale rather than its size on screen.
    void TakeOver(Crown crown)
    {
        var place = crown.WorldPosition;
        Add(crown.Named("CrownImage")).WorldPosition = place;
    }

    // The cell's place is read on every frame, because a resize can move it during the flight.
    Tween FlyTo(Node cell, Node crown) => new(crown, FlightTime, () =>
    {
        var from = crown.Position;
        return t => crown.Position = Vector2.Lerp(from, ToLocal(cell.WorldPosition), t);
    });

    void EndCrownEffect()
    {
        CrownImage?.Destroy();
        CrownImage = null;
    }
}
