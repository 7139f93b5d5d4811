namespace Quillmere.UI;

/// <summary>Asks before statistics are wiped. It wants an answer: the back key does nothing.</summary>
[Template("Prefabs/ResetDataPanel")]
public sealed class ResetDataPanel : BasePanel
{
    public ResetDataPanel()
    {
        Add(new Backdrop());
        CaptionButton reset = new(Texts.UI("Statistics.Reset"), ButtonLook.Danger, Confirm);
        Add(DialogCard.Question(
            Style.Icon("warning", Palette.Danger, 80),
            Texts.UI("Reset.Title"),
            Texts.UI("Reset.Question"),
            no: new(Texts.UI("UI.Cancel"), ButtonLook.Secondary, Hide),
            yes: reset));
        // Erasing the statistics takes a click of its own, never a stray Enter.
        reset.Shortcut = null;
    }

    public Action? CallBackAction { get; set; }

    protected override bool OnBackKeyPressed(string key) => false;

    void Confirm()
    {
        Hide();
        CallBackAction?.Invoke();
    }
}
