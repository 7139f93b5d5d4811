/*
 * Shows a won daily challenge with its crown, and offers the next deal or the calendar. Continue,
 * reached by its button or the back key, hides the dialog, clears the table and opens the
 * calendar. After a first completion it also hands the crown over, and the dialog darkens and
 * slides away beneath.
 */
using System.Globalization;
using Quillmere.Table;

namespace Quillmere.UI;

/// <summary>Closes a won daily challenge, and leads on to the calendar.</summary>
[Template("Prefabs/DailyChallengeWinPanel")]
public sealed class DailyChallengeWinPanel : BaseWinPanel
{
    const float DarkenTime = 0.2f, SlideTime = 0.3f, SlideY = -1500, Linger = 0.1f;

    readonly DailyWin win;
    readonly Crown crown;
    bool isHandingOver;

    public DailyChallengeWinPanel() : this(Run.Current.Get<BasePage>().LastDailyWin
        ?? throw new InvalidOperationException("The last win was no daily challenge."))
    {
    }

    DailyChallengeWinPanel(DailyWin win)
        : base(Texts.UI("Win.DailyChallenge", win.Day.ToString("yyyy/MM/dd", CultureInfo.InvariantCulture)))
    {
        this.win = win;
        crown = Emblem.Add(new Crown(win.IsOnTheDay) { Scale = new(0.75f) }.At(0, 12));
        AddButtons(
            new(Texts.UI("Win.NextDeal"), ButtonLook.Glass, StartNextDeal),
            new(Texts.UI("Win.Continue"), ButtonLook.Primary, Continue));
    }

    protected override bool OnBackKeyPressed(string key)
    {
        Continue();
        return false;
    }

    /// <summary>
    /// With a handover the dialog lives for 0.1 + 0.5 = 0.6 s, so that it outlasts the calendar's
    /// fade-in.
    /// </summary>
    protected override void Depart() => DestroyAfter(Linger + (isHandingOver ? DailyChallengePanel.HandOverTime : 0));

    void Continue()
    {
        // Set before Hide, because Depart chooses the dialog's remaining time by it.
        isHandingOver = win.IsFirstCompletion;
        Hide();
        PariticeSystem?.Destroy();
        ClearTable();
        if (isHandingOver)
        {
            MaskImage.ColorTo(Color.Black, DarkenTime);
            Card.MoveYTo(SlideY, SlideTime).Eased(Ease.InQuad).Unscaled();
        }
        var root = AppGameRoot.Instance;
        // The calendar reads its game from the root, so the type must be set before it is shown.
        root.OnSetDailyType(Page.GameType);
        DailyChallengePanel.Instance.ShowByWinPanel(root.GetDailyTime(), isHandingOver ? crown : null);
    }
}
