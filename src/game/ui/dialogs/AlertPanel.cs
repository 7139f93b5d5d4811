/*
 * Shows a single message with one button, on a card cut to the length of the text. The public
 * overloads turn a status or a ready text into the private Show, which stores whether the click
 * must restart the time check; OnClick reads that flag after hiding. Callers reach the panel
 * through Instance, which finds or builds it.
 */
namespace Quillmere.UI;

public enum AlertStatus { VegasAlert, NetFailAlert, DailyGetDataError, DailyNetCheckTimeAlert, ChangePlayMode, NoVideoAlert }

/// <summary>The one message box.</summary>
[Template(Path)]
public sealed class AlertPanel : BasePanel
{
    const string Path = "Prefabs/AlertPanel";
    const float CardWidth = 600, TextTop = 48, MaxTextHeight = 400, FooterHeight = 150;

    readonly DialogCard card;
    readonly Text TitleText, BtnOkText;
    bool needTimeTry;

    public AlertPanel()
    {
        SortingOrder = Layer.Alert;
        Add(new Backdrop());
        card = Add(new DialogCard(CardWidth, 0));
        TitleText = card.Add(Style.Paragraph("", TypeSize.Heading)
            .Across(TextTop, MaxTextHeight, margin: 48).Aligned(Anchor.Top));
        BtnOkText = card.Add(new CaptionButton("", ButtonLook.Primary, OnClick) { Shortcut = Key.Enter }.At(Anchor.Bottom, 0, 72)).Caption;
    }

    public static AlertPanel Instance => (AlertPanel)FindOrBuild(Path)!;

    protected override bool IsKept => true;

    public void Show(AlertStatus status) => Show(Texts.UI($"Alert.{status}"), status == AlertStatus.NetFailAlert);

    public void Show(string text) => Show(text, retriesTime: false);

    /// <summary>
    /// The back key counts as a click on the button, so after a network failure it restarts the
    /// time check too.
    /// </summary>
    protected override bool OnBackKeyPressed(string key)
    {
        OnClick();
        return false;
    }

    void Show(string text, bool retriesTime)
    {
        needTimeTry = retriesTime;
        TitleText.Value = text;
        BtnOkText.Value = Texts.UI(retriesTime ? "UI.TryAgain" : "UI.OK");
        // Measured after the text is set: a text 60 high gives 48 + 60 + 150 = 258.
        card.Height = TextTop + TitleText.PreferredSize.Y + FooterHeight;
        Show();
    }

    void OnClick()
    {
        PlayBtnClick();
        Hide();
        if (needTimeTry)
            TimeManager.Instance?.StartToCheckTime();
    }
}
